namespace Sources;

/// <summary>
/// The value numbers a composite format text refers to: "{1}/{3:00}" refers to 1 and 3; "{{" and "}}" are
/// written braces. Translations of one key must refer to the same values, or one language would show a wrong
/// number or none.
/// </summary>
public static class TextPlaceholders
{
    /// <summary>The value numbers in ascending order, or null when a brace is unmatched or a placeholder is not a number.</summary>
    public static SortedSet<int>? Of(string text)
    {
        var found = new SortedSet<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}')
                {
                    i++;
                    continue;
                }
                return null;
            }
            if (text[i] != '{')
                continue;
            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i++;
                continue;
            }
            var end = text.IndexOf('}', i + 1);
            if (end < 0)
                return null;
            var body = text.AsSpan(i + 1, end - i - 1);
            var cut = body.IndexOfAny(',', ':');
            var number = (cut < 0 ? body : body[..cut]).Trim();
            if (number.Length == 0 || number.Length > 6 || !int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
                return null;
            found.Add(index);
            i = end;
        }
        return found;
    }

    /// <summary>"{0} {1}" for the numbers, "none" without any.</summary>
    public static string Describe(SortedSet<int> numbers) =>
        numbers.Count == 0 ? "none" : string.Join(" ", numbers.Select(n => $"{{{n}}}"));
}
