/*
 * Checks the command line by calling Program.Run inside the test process, with string writers
 * standing in for the console, and comparing the exit code and both output streams. Bad arguments
 * must end in code 2 with the problem and the usage on the error stream, while help, version and a
 * short headless game must end in 0. One test calls CommandLine.Parse directly, because the parsed
 * options do not show in the output. The private Run helper cuts its string at spaces, so no
 * argument given through it can hold one.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>
/// The headless run starts the engine in this process, so the class joins the collection that keeps
/// engine tests from running side by side.
/// </summary>
[Collection("Engine")]
public sealed class CommandLineTests
{
    /// <summary>
    /// Each row pairs a command line with the start of its message, so a row may give only as much
    /// of the text as it cares about. The rows also pin how values are told from flags: "-1" after
    /// --quit-after is read as a value and refused for its size, while "-h" or "--autoplay" after a
    /// flag that needs a value counts as the next flag. 639x360 sits one pixel under the smallest
    /// width.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown flag: --bogus")]
    [InlineData("stray", "Unexpected argument: stray")]
    [InlineData("--seed abc", "--seed expects an integer, got 'abc'")]
    [InlineData("--resolution 1280", "--resolution expects WIDTHxHEIGHT")]
    [InlineData("--resolution 10x10", "--resolution expects WIDTHxHEIGHT")]
    [InlineData("--resolution 639x360", "--resolution expects WIDTHxHEIGHT between 640x360 and 16384x16384")]
    [InlineData("--quit-after -1", "--quit-after expects a positive number of seconds")]
    [InlineData("--quit-after NaN", "--quit-after expects a positive number of seconds")]
    [InlineData("--quit-after 1e308", "--quit-after expects a positive number of seconds up to 8640000, got '1e308'")]
    [InlineData("--version=2", "--version takes no value")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --autoplay", "--data-dir needs a value, but --autoplay follows it (write --data-dir=--autoplay if that is the value)")]
    [InlineData("--screenshot -h", "--screenshot needs a value, but -h follows it")]
    [InlineData("--seed --headless", "--seed needs a value, but --headless follows it")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot be used together")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--update-translations --seed 3", "--update-translations and --export-translations run on their own")]
    [InlineData("--headless --export-translations", "--update-translations and --export-translations run on their own")]
    [InlineData("--record", "--record needs a value")]
    [InlineData("--replay a.skyreplay --seed 3", "--replay plays the recording's own input from its own start (seed, progress, playground) in a temporary data folder; it cannot be used with --seed")]
    [InlineData("--replay a.skyreplay --autoplay", "--replay plays the recording's own input")]
    [InlineData("--replay a.skyreplay --record b.skyreplay", "--replay plays the recording's own input")]
    [InlineData("--replay a.skyreplay --data-dir x", "--replay plays the recording's own input")]
    public void A_bad_command_line_names_the_problem_shows_the_usage_and_exits_2(string args, string problem)
    {
        var (code, stdout, stderr) = Run(args);

        Assert.Equal(2, code);
        // StartsWith, not Contains: the problem has to come before the usage text.
        Assert.StartsWith(problem, stderr, StringComparison.Ordinal);
        Assert.Contains("Usage: Skyhook", stderr, StringComparison.Ordinal);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void Help_lists_every_flag_and_every_key()
    {
        var (code, stdout, _) = Run("--help");

        Assert.Equal(0, code);
        // The flags are listed by hand, so a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--data-dir", "--seed", "--windowed", "--fullscreen", "--resolution", "--no-vsync", "--headless", "--quit-after", "--screenshot", "--autoplay", "--playground", "--record", "--replay", "--update-translations", "--export-translations", "--help" })
            Assert.Contains(flag, stdout, StringComparison.Ordinal);
        // The space after "F1" matters: without it, the entries for F11 or F12 would satisfy the
        // check.
        foreach (var key in new[] { "F1 ", "Escape", "F9", "F11", "Alt+Enter", "F12", "backquote", "Space pauses" })
            Assert.Contains(key, stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_one_version_the_build_sets()
    {
        // The expected number is read from the build's own property file, so a version change
        // needs no edit here. Single also fails the test if that file holds no Version element or
        // more than one.
        var props = XDocument.Load(Path.Combine(RepositoryRoot(), "Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;

        var (code, stdout, _) = Run("--version");

        Assert.Equal(0, code);
        Assert.Equal($"Skyhook {version}", stdout.Trim());
    }

    [Fact]
    public void Values_are_read_after_a_space_or_an_equals_sign()
    {
        // Mixes both forms on purpose: the equals sign carries a negative seed and a fraction, the
        // space carries a size written with a capital X, and the last two flags take no value.
        var options = CommandLine.Parse(["--seed=-7", "--resolution", "800X600", "--quit-after=1.5", "--fullscreen", "--no-vsync"]);

        Assert.Equal(-7, options.Seed);
        Assert.Equal((800, 600), options.Resolution);
        Assert.Equal(1.5, options.QuitAfterSeconds);
        Assert.True(options.Fullscreen);
        Assert.True(options.NoVsync);
    }

    [Fact]
    public void Headless_run_counts_frames_and_physics_steps_and_logs_into_the_data_folder()
    {
        // A new GUID gives each run its own folder, so the log read below can only come from this
        // run.
        var folder = Path.Combine(Path.GetTempPath(), "skyhook-desktop-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, stdout, stderr) = Run($"--headless --quit-after 2 --seed 5 --autoplay --data-dir {folder}");

            Assert.Equal(0, code);
            // Two seconds of game time at 60 frames a second make 120 frames; 100 physics steps in
            // the same time are one every 0.02 s. The counts are exact because they follow game
            // time, not the speed of the machine.
            Assert.Equal("Ran 120 frames, 100 physics steps in 2.00 s of game time", stdout.Trim());
            // Each line timed; the plain words without colour tags or the compiler's names for routines.
            var log = File.ReadAllLines(Path.Combine(folder, GameSession.LogFileName));
            // The version is escaped because its dots would otherwise match any character.
            Assert.Matches($@"^\S+ Skyhook {Regex.Escape(Application.Version)} \(", log[0]);
            Assert.All(log, line => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d ", line));
            Assert.Contains(log, line => line.EndsWith(" Level:0/Stage0", StringComparison.Ordinal));
            Assert.Contains(log, line => line.EndsWith(" === Starting load state Sources.Launcher.Launch process ===", StringComparison.Ordinal));
            Assert.DoesNotContain(log, line => line.Contains('<', StringComparison.Ordinal) || line.Contains("__", StringComparison.Ordinal));
            // What is normal on the desktop (no ad network, among others) is information: a plain run warns of nothing.
            Assert.Contains(log, line => line.EndsWith(" Advertisement configuration not present", StringComparison.Ordinal));
            Assert.DoesNotContain(log, line => line.Contains(" [warn] ", StringComparison.Ordinal) || line.Contains(" [error] ", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Climbs from the test binaries' folder until one holds the solution file. Above the drive's
    /// root Parent is null, which ends the search with an exception instead of an endless loop.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Skyhook.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the repository");
        return folder.FullName;
    }

    /// <summary>
    /// Splits at each space and drops empty pieces; quotes have no effect, so "--seed 3" becomes
    /// two arguments and a path with a space would become several. Both writers are read only after
    /// Program.Run returns, so the texts are complete.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(string args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
