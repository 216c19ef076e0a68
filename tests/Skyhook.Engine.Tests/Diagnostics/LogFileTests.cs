/*
 * Checks the text that reaches the log file: PlainLogText.Of cleans a message, and FileLogSink
 * writes it line by line with a time and a level. The sink tests write to a file in a temporary
 * folder, close the sink and read the file back. A fixed clock makes the full lines comparable,
 * and one test uses the system clock to check the real format.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Skyhook.Engine;

namespace Skyhook.Engine.Tests.Diagnostics;

/// <summary>What the log file holds: each line timed, plain text without colour tags or the compiler's names.</summary>
[Collection("Engine")]
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder, and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-logfile-").FullName;

    private string FilePath => Path.Combine(_folder, "skyhook.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The cases also hold what must stay: the bare "&lt;" in "1 &lt; 2" and the type argument in
    /// List&lt;int&gt; are neither tags nor generated names.
    /// </summary>
    [Theory]
    [InlineData("<color=green>Level:0/Stage0</color>", "Level:0/Stage0")]
    [InlineData("a <COLOR=sparkly>tag of no known colour</color> goes too; 1 < 2 stays", "a tag of no known colour goes too; 1 < 2 stays")]
    [InlineData("=== Starting load state Sources.Launcher+<Launch>d__14 process ===", "=== Starting load state Sources.Launcher.Launch process ===")]
    [InlineData("at Sources.Game.<>c__DisplayClass5_0.<Run>b__0() in Game.cs", "at Sources.Game.Run() in Game.cs")]
    [InlineData("at Sources.Game.<Run>g__Next|3_0(Int32 i)", "at Sources.Game.Run.Next(Int32 i)")]
    [InlineData("field <Speed>k__BackingField of List<int>", "field Speed of List<int>")]
    public void Plain_text_drops_colour_tags_and_names_generated_code_after_its_method(string message, string plain) =>
        Assert.Equal(plain, PlainLogText.Of(message));

    /// <summary>
    /// The theory above uses names typed by hand; this test takes them from a real iterator type
    /// and a real stack trace, so it notices if the generated form differs.
    /// </summary>
    [Fact]
    public void Real_generated_names_of_a_routine_and_a_lambda_read_as_their_methods()
    {
        var routine = Steps().GetType().FullName!;
        var trace = ThrownFromLambda().ToString();

        Assert.Equal(typeof(LogFileTests).FullName + "." + nameof(Steps), PlainLogText.Of(routine));
        Assert.DoesNotMatch("[<>]", PlainLogText.Of(trace));
        Assert.Contains(nameof(ThrownFromLambda), PlainLogText.Of(trace), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_file_line_starts_with_its_local_time_to_the_millisecond_and_a_trace_keeps_its_lines()
    {
        var clock = new FixedClock(new DateTimeOffset(2027, 1, 2, 9, 15, 4, 127, TimeSpan.FromHours(1)));
        // The block disposes the sink before the file is read.
        using (var sink = new FileLogSink(new RotatingLineFile(FilePath, 1 << 20, startFresh: true), clock))
        {
            sink.Write(LogLevel.Info, "<color=green>Level:0/Stage0</color>");
            sink.Write(LogLevel.Error, "first\r\n   at Sources.Game.<>c.<Run>b__0_0()\n");
            sink.Write(LogLevel.Warning, "Grüße");
        }

        // Info carries no level mark. The error text splits into three lines, each with its own
        // time and mark; the last is empty because the message ends in a line break.
        Assert.Equal(
            [
                "2027-01-02T09:15:04.127+01:00 Level:0/Stage0",
                "2027-01-02T09:15:04.127+01:00 [error] first",
                "2027-01-02T09:15:04.127+01:00 [error]    at Sources.Game.Run()",
                "2027-01-02T09:15:04.127+01:00 [error] ",
                "2027-01-02T09:15:04.127+01:00 [warn] Grüße",
            ],
            File.ReadAllLines(FilePath));
    }

    [Fact]
    public void The_system_clock_gives_an_iso_time_close_to_now()
    {
        // A second of slack on each side, since the logged time is cut to milliseconds and could
        // otherwise fall just before the start.
        var before = DateTimeOffset.Now.AddSeconds(-1);
        using (var sink = new FileLogSink(new RotatingLineFile(FilePath, 1 << 20, startFresh: true)))
            sink.Write(LogLevel.Info, "hello");

        var match = Regex.Match(File.ReadAllText(FilePath), @"^(\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d) hello\n$");
        Assert.True(match.Success, File.ReadAllText(FilePath));
        var logged = DateTimeOffset.ParseExact(match.Groups[1].Value, "yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        Assert.InRange(logged, before, DateTimeOffset.Now.AddSeconds(1));
    }

    private static IEnumerator Steps()
    {
        yield return null;
    }

    private static Exception ThrownFromLambda()
    {
        // Thrown and caught rather than just constructed, because an exception has no stack trace
        // until it is thrown, and the trace holds the lambda's generated name.
        Action fail = () => throw new InvalidOperationException("from a lambda");
        try
        {
            fail();
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
        throw new InvalidOperationException("the lambda did not throw");
    }

    /// <summary>
    /// Gives UTC and a zone with the offset of the given time, so converting to local time leads
    /// back to it: 09:15 at +01:00 is 08:15 UTC and reads as 09:15 again.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("plus one", now.Offset, "plus one", "plus one");
    }
}
