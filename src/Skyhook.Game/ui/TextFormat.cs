using System.Globalization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Fills a translated text's placeholders ({0}, {1:00}, ...). A text is data a translator wrote: one whose
/// placeholders do not fit the values (a typo such as "{1}/{3}" for two values, a stray brace) is shown as it is
/// written, and the first time for each key a warning names the key, so a bad text never stops the game.
/// </summary>
public static class TextFormat
{
    private static readonly HashSet<string> WarnedKeys = new(StringComparer.Ordinal);

    static TextFormat() => StaticReset.Register(static () => WarnedKeys.Clear());

    public static string Fill(string key, string text, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, values);
        }
        catch (FormatException)
        {
            if (WarnedKeys.Add(key))
                Log.Warning($"The text of [{key}] does not fit its {values.Length} value(s) and is shown as written: {LogQuote.Of(text)}");
            return text;
        }
    }
}
