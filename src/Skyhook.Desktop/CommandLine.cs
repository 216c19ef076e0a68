/*
 * Turns the argument array into a CommandLineOptions in one left-to-right pass, or throws a
 * CommandLineException at the first problem. Parse splits each argument into a flag and an
 * optional inline value, and its switch stores the result, passing values through small parsers
 * that check range and format. Rules that involve several flags wait until the loop has ended, so
 * they hold in whatever order the flags came; only the windowed/fullscreen clash is caught while
 * reading. Nothing here acts on the options or prints: the caller gets the object or the
 * exception.
 */
using System.Globalization;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// Parses the game's flags. Values follow their flag as the next argument or after '=' (--seed=4).
/// Kept small and our own so that every problem is one plain line and exit code 2.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// The longest --quit-after: 100 days. Headless runs count whole frames in an int, which this keeps far from
    /// overflowing at 60 frames a second.
    /// </summary>
    public const double MaxQuitAfterSeconds = 8_640_000;

    /// <summary>
    /// Plain text that nothing ties to the parser: a flag added to or removed from the switch in
    /// Parse has to be edited here too. The same goes for the 640x360 minimum, which
    /// ParseResolution takes from Screen's constants.
    /// </summary>
    public const string Usage = """
        Usage: Skyhook [options]

        Options:
          --data-dir DIR         folder for saves, preferences, logs and screenshots
                                 (default: $XDG_DATA_HOME/skyhook or ~/.local/share/skyhook;
                                 Windows: %APPDATA%\Skyhook; macOS: ~/Library/Application Support/Skyhook)
          --seed N               seed the game's random generator with the integer N
          --windowed             play in a window (the default)
          --fullscreen           play in borderless fullscreen
          --resolution WxH       window size in pixels for this run, e.g. 1280x720 (at least 640x360)
          --no-vsync             do not wait for the display's refresh
          --headless             run the game without a window, at 1/60 s per frame
          --quit-after SECONDS   quit after this many seconds (game time when headless)
          --screenshot FILE      write a PNG of the last frame to FILE on quit
          --autoplay             let the game play itself
          --record FILE          also write the whole run to FILE as a replay (every stage
                                 played is kept in the data folder's replays/ anyway)
          --replay FILE          play the replay FILE back in the window (or, with --headless,
                                 as fast as it goes), from the progress it started from, in a
                                 temporary data folder; says whether it matches its recording
          --playground           start in the playground: free-aim hooks, throwing, the timing meter
          --version              print the game's version
          --update-translations [SOURCE]
                                 data preparation: refresh the translation tables of
                                 assets/Resources/Localization.json from the sheets it lists, or from
                                 SOURCE (a sheet address, an export address or a CSV file), then exit
          --export-translations [FILE]
                                 write the translation tables as CSV to FILE (default: the shipped
                                 assets/Resources/Localization.csv), then exit
          -h, --help             show this text

        Keys: F1 shows or hides the controls list, Escape closes the top window or pauses and
        resumes the stage, F9 saves the current stage's replay, F11 or Alt+Enter toggles
        fullscreen, F12 writes a screenshot into the data folder, ` (backquote) shows the log
        console. While a replay plays in the window: Space pauses, the arrow keys step a frame
        back or on, + and - change the speed (0.25x to 8x).
        """;

    /// <summary>
    /// A repeated flag overwrites its earlier value, so "--seed 1 --seed 2" gives 2.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        // Counts flags, not arguments: a value taken from the next argument advances i but not
        // this. "--update-translations sheet.csv" is therefore one flag, which the check after the
        // loop relies on.
        var flags = 0;
        for (var i = 0; i < args.Count; i++, flags++)
        {
            var (flag, inlineValue) = Split(args[i]);
            // Moves i when the value is the next argument, so a case may call it only once, and
            // only when its flag really takes a value.
            string Value()
            {
                // An inline value is taken as it stands, even when it looks like a flag:
                // "--data-dir=--autoplay" names a folder, and the next argument is left alone.
                if (inlineValue != null)
                    return inlineValue;
                // Must come before the look at args[i + 1], which would be out of range when the
                // flag is the last argument.
                if (i + 1 >= args.Count)
                    throw new CommandLineException($"{flag} needs a value");
                // A flag is never taken for a value: "--data-dir --autoplay" forgot the folder.
                if (IsFlag(args[i + 1]))
                    throw new CommandLineException($"{flag} needs a value, but {args[i + 1]} follows it (write {flag}={args[i + 1]} if that is the value)");
                // Steps onto the value so that the loop's own i++ passes it. With "--seed 4
                // --headless", i goes from 0 to 1 here, and the loop continues at 2 with
                // --headless.
                return args[++i];
            }
            // Stricter than Value about the next argument: anything that starts with '-' is left
            // for the loop to read as a flag, and the result is null instead of an error.
            string? OptionalValue() =>
                inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith('-') ? args[++i] : null);

            switch (flag)
            {
                case "-h" or "--help" or "-?":
                    // Only noted, the loop goes on: "--help --bogus" still throws for the unknown
                    // flag.
                    options.Help = true;
                    break;
                case "--version":
                    options.Version = true;
                    break;
                case "--data-dir":
                    options.DataDir = NonEmpty(flag, Value());
                    break;
                case "--seed":
                    // A negative seed works in both forms, "--seed=-4" and "--seed -4", because
                    // IsFlag does not count "-4" as a flag.
                    options.Seed = ParseSeed(Value());
                    break;
                case "--windowed":
                    SetFullscreen(options, false);
                    break;
                case "--fullscreen":
                    SetFullscreen(options, true);
                    break;
                case "--resolution":
                    options.Resolution = ParseResolution(Value());
                    break;
                case "--no-vsync":
                    options.NoVsync = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--quit-after":
                    options.QuitAfterSeconds = ParseSeconds(Value());
                    break;
                case "--screenshot":
                    options.ScreenshotFile = NonEmpty(flag, Value());
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--playground":
                    options.Playground = true;
                    break;
                case "--record":
                    options.RecordFile = NonEmpty(flag, Value());
                    break;
                case "--replay":
                    options.ReplayFile = NonEmpty(flag, Value());
                    break;
                case "--update-translations":
                    options.UpdateTranslations = true;
                    options.TranslationSource = OptionalValue();
                    break;
                case "--export-translations":
                    options.ExportTranslations = true;
                    options.TranslationCsvFile = OptionalValue();
                    break;
                default:
                    // A value too many lands here as well: in "--seed 4 5" the 5 is read as the
                    // next flag and reported as an unexpected argument.
                    throw new CommandLineException(flag.StartsWith('-') ? $"Unknown flag: {flag}" : $"Unexpected argument: {flag}");
            }
            // The "or" chain belongs to the pattern, so the null test covers every name in it. A
            // new flag without a value must be added here, or "--flag=x" would drop the x
            // silently.
            if (inlineValue != null && flag is "--windowed" or "--fullscreen" or "--no-vsync" or "--headless" or "--autoplay" or "--playground" or "--help" or "--version")
                throw new CommandLineException($"{flag} takes no value");
        }
        // Giving either flag twice, or both together, also makes the count 2 and is refused.
        if ((options.UpdateTranslations || options.ExportTranslations) && flags > 1)
            throw new CommandLineException("--update-translations and --export-translations run on their own, without other flags");
        CheckReplay(options);
        return options;
    }

    /// <summary>A replay plays the recording's own input from the recording's own start: flags that would change either are refused.</summary>
    private static void CheckReplay(CommandLineOptions options)
    {
        if (options.ReplayFile is null)
            return;
        // Names only the first clash in this order. Flags that leave the input and the start
        // alone, such as --headless or --resolution, pass.
        var clash = options.RecordFile is not null ? "--record"
            : options.Autoplay ? "--autoplay"
            : options.Playground ? "--playground"
            : options.Seed is not null ? "--seed"
            : options.DataDir is not null ? "--data-dir"
            : null;
        if (clash is not null)
            throw new CommandLineException($"--replay plays the recording's own input from its own start (seed, progress, playground) in a temporary data folder; it cannot be used with {clash}");
    }

    /// <summary>"--name" or a short help flag; "-4" stays a value (a negative seed).</summary>
    private static bool IsFlag(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg is "-h" or "-?";

    private static (string Flag, string? Value) Split(string arg)
    {
        // Arguments with a single dash are never split, so "-h=1" stays whole and ends as an
        // unknown flag.
        if (!arg.StartsWith("--", StringComparison.Ordinal))
            return (arg, null);
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        // Cuts at the first '=' only: "--data-dir=a=b" gives the value "a=b". "--seed=" gives an
        // empty string, not null, so it counts as a value and the next argument is not taken.
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    /// <summary>
    /// Refuses blank values but returns the others untrimmed, since spaces can be part of a file
    /// name.
    /// </summary>
    private static string NonEmpty(string flag, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{flag} needs a non-empty value") : value;

    private static void SetFullscreen(CommandLineOptions options, bool fullscreen)
    {
        // Matches only when one of the two flags came earlier; repeating the same one is harmless.
        if (options.Fullscreen is { } earlier && earlier != fullscreen)
            throw new CommandLineException("--windowed and --fullscreen cannot be used together");
        options.Fullscreen = fullscreen;
    }

    /// <summary>
    /// Accepts digits with an optional leading sign. Spaces, separators and numbers outside the int
    /// range all fail with the same message.
    /// </summary>
    private static int ParseSeed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new CommandLineException($"--seed expects an integer, got '{value}'");

    private static double ParseSeconds(string value)
    {
        // The finite test is needed for NaN, which parses and would slip through both comparisons,
        // as they are false for it. Exponents are allowed ("1e3" is 1000), a decimal comma is not.
        // At the upper limit, 60 frames a second make 518,400,000 frames, about a quarter of what
        // an int holds.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds)
            || seconds <= 0 || seconds > MaxQuitAfterSeconds)
            throw new CommandLineException($"--quit-after expects a positive number of seconds up to {MaxQuitAfterSeconds:0}, got '{value}'");
        return seconds;
    }

    private static (int, int) ParseResolution(string value)
    {
        // Lowercasing lets "1280X720" through. "1280x720x2" gives three parts and "1280x" an empty
        // second one, so both are refused; NumberStyles.None also rules out signs and spaces. The
        // limits themselves are allowed sizes.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= Skyhook.Engine.Screen.MinimumWidth and <= DisplaySettings.MaxWindowSide
            && height is >= Skyhook.Engine.Screen.MinimumHeight and <= DisplaySettings.MaxWindowSide)
            return (width, height);
        throw new CommandLineException(
            $"--resolution expects WIDTHxHEIGHT between {Skyhook.Engine.Screen.MinimumWidth}x{Skyhook.Engine.Screen.MinimumHeight} and {DisplaySettings.MaxWindowSide}x{DisplaySettings.MaxWindowSide}, got '{value}'");
    }
}
