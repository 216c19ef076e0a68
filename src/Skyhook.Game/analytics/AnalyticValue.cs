using System.Globalization;

namespace Sources;

/// <summary>One named value of an analytics event.</summary>
public readonly record struct AnalyticValue(string Name, object? Value)
{
    /// <summary>A one-member JSON object; the value is always written as a string.</summary>
    public string ToJson() => $"{{{JsonText.Quote(Name)}: {JsonText.Quote(ValueText)}}}";

    private string ValueText => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
}
