using System.Text;

namespace Skyhook.Engine;

/// <summary>
/// The colour tags log lines may carry, as in "&lt;color=green&gt;Level:0&lt;/color&gt;": a console shows the words
/// without the tags, in the colour of the line's first tag. Colours are "#RRGGBB", "#RRGGBBAA" or a common name; an
/// unknown colour leaves its tag in the text as written.
/// </summary>
public static class ColorTags
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = new(0f, 0f, 0f),
        ["red"] = new(1f, 0.3f, 0.25f),
        ["green"] = new(0.35f, 0.9f, 0.4f),
        ["blue"] = new(0.4f, 0.6f, 1f),
        ["yellow"] = new(1f, 0.9f, 0.3f),
        ["orange"] = new(1f, 0.6f, 0.2f),
        ["cyan"] = new(0.3f, 0.95f, 0.95f),
        ["magenta"] = new(1f, 0.35f, 0.9f),
        ["grey"] = new(0.6f, 0.6f, 0.6f),
        ["gray"] = new(0.6f, 0.6f, 0.6f),
    };

    /// <summary>The line without its colour tags, and the colour of its first one (null when it has none).</summary>
    public static string Strip(string line, out Color? colour)
    {
        colour = null;
        if (!line.Contains('<', StringComparison.Ordinal))
            return line;
        var text = new StringBuilder(line.Length);
        var i = 0;
        while (i < line.Length)
        {
            if (string.CompareOrdinal(line, i, Close, 0, Close.Length) == 0)
            {
                i += Close.Length;
                continue;
            }
            if (string.CompareOrdinal(line, i, Open, 0, Open.Length) == 0)
            {
                var end = line.IndexOf('>', i + Open.Length);
                if (end > 0 && Parse(line[(i + Open.Length)..end].Trim('"')) is { } found)
                {
                    colour ??= found;
                    i = end + 1;
                    continue;
                }
            }
            text.Append(line[i]);
            i++;
        }
        return text.ToString();
    }

    private static Color? Parse(string value)
    {
        if (Named.TryGetValue(value, out var named))
            return named;
        var hex = value.TrimStart('#');
        if (value.StartsWith('#') && hex.Length is 6 or 8 && hex.All(Uri.IsHexDigit))
            return Color.FromHex(value);
        return null;
    }
}
