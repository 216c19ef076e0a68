namespace Skyhook.Engine;

/// <summary>
/// Input quoted in a message: at most <see cref="MaxLength"/> characters on one line, in double quotes, with
/// how much was left out. A message about a 200 MB cell stays one readable line.
/// </summary>
public static class LogQuote
{
    public const int MaxLength = 200;

    public static string Of(string input)
    {
        var shown = input.Length <= MaxLength ? input : input[..MaxLength];
        shown = shown.ReplaceLineEndings(" ");
        return input.Length <= MaxLength ? $"\"{shown}\"" : $"\"{shown}\"... ({input.Length - MaxLength} more characters)";
    }
}
