/*
 * Starts the game as a headless process with an environment variable that makes it throw, at the
 * launch or in a frame, and checks the three places the error shows: exit code, stderr and log
 * file.
 */
using System.Text.RegularExpressions;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>An error nothing handles, at the launch or in play, as a player's process meets it.</summary>
[Collection("Engine")]
public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// Wants milliseconds and a numeric offset such as +02:00; a time ending in Z does not match.
    /// </summary>
    private const string Time = @"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d";

    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(CrashDrill.Launch, "GameSession.Open")]
    [InlineData(CrashDrill.Frame, "HeadlessRun.Run")]
    public void An_unhandled_error_puts_its_stack_trace_in_the_log_one_line_on_stderr_and_exits_70(string moment, string thrownIn)
    {
        using var game = new GameProcess($"--headless --data-dir {_folder}", (CrashDrill.Variable, moment));

        // Comes first because the wait also lets the remaining stderr output arrive before it is
        // read.
        Assert.Equal(CrashReport.ExitCode, game.WaitForExit());

        var log = Path.Combine(_folder, GameSession.LogFileName);
        var crashLines = game.Stderr.Split('\n').Where(line => line.Contains("Crash drill", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            $"Skyhook stopped on an error it could not handle (InvalidOperationException: Crash drill ({CrashDrill.Variable}={moment})); the details are in {log}",
            Assert.Single(crashLines).TrimEnd('\r'));
        // Stack frames begin with this text; they belong in the log only.
        Assert.DoesNotContain("   at ", game.Stderr, StringComparison.Ordinal);
        var logLines = File.ReadAllLines(log);
        // Each line of the stack trace needs its own time, not just the first line of the report.
        Assert.All(logLines, line => Assert.Matches("^" + Time + " ", line));
        Assert.Contains(logLines, line => Regex.IsMatch(line, $@"^{Time} \[error\] Skyhook stopped on an error it could not handle: System.InvalidOperationException: Crash drill"));
        // The frame names the method that threw, which shows the error arose at the intended
        // moment.
        Assert.Contains(logLines, line => Regex.IsMatch(line, $@"^{Time} \[error\]    at Skyhook\.Desktop\.{Regex.Escape(thrownIn)}\("));
    }
}
