using System.Text.RegularExpressions;

namespace Skyhook.Engine;

/// <summary>
/// A log line as a file or a terminal shows it: colour tags dropped, whatever their colour, and the names the
/// compiler gives to routines, lambdas and local functions ("Launcher+&lt;Launch&gt;d__14") written as the
/// method they come from ("Launcher.Launch"), so a support person reads the game's own names. The in-game
/// consoles keep the tags: they show them as colours.
/// </summary>
public static partial class PlainLogText
{
    public static string Of(string message)
    {
        if (!message.Contains('<', StringComparison.Ordinal))
            return message;
        var text = ColourTag().Replace(message, "");
        text = ClosureClass().Replace(text, "");
        text = LocalFunction().Replace(text, "$1.$2");
        text = NestedGeneratedType().Replace(text, ".$1");
        return GeneratedMember().Replace(text, "$1");
    }

    [GeneratedRegex(@"</?color(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex ColourTag();

    // "Game+<>c" and "Game.<>c__DisplayClass5_0.": the class a lambda's captures live in.
    [GeneratedRegex(@"\+?<>c(__DisplayClass\w+)?\.?")]
    private static partial Regex ClosureClass();

    // "<Run>g__Next|3_0": the local function Next inside Run.
    [GeneratedRegex(@"<(\w+)>g__(\w+)\|\w+")]
    private static partial Regex LocalFunction();

    // "Game+<Init>d__54": a routine's or an async method's state machine, nested in its type.
    [GeneratedRegex(@"\+<(\w+)>[a-z]__\w+")]
    private static partial Regex NestedGeneratedType();

    // "<Init>d__54", "<Run>b__0_1", "<Name>k__BackingField": what the compiler made of a member.
    [GeneratedRegex(@"<(\w+)>[a-z]__\w+")]
    private static partial Regex GeneratedMember();
}
