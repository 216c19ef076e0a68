namespace Sources;

/// <summary>A named analytics event with its values (possibly none).</summary>
public readonly record struct AnalyticEvent(string Name, AnalyticValue[]? Values)
{
    /// <summary>
    /// Without values, the bare member <c>"event": "name"</c>; otherwise an object with the event member and
    /// a "values" array of the values' one-member objects.
    /// </summary>
    public string ToJson()
    {
        var member = $"\"event\": {JsonText.Quote(Name)}";
        if (Values is null || Values.Length == 0)
            return member;

        return $"{{{member}, \"values\": [{string.Join(", ", Values.Select(value => value.ToJson()))}]}}";
    }
}
