/*
 * Checks RotatingLineFile, which appends lines to a file with a size cap and moves it to a second
 * name when it is full. With startFresh off, a full file moves to ".1". With it on, ".1" is the
 * last run's log, and the older part of the current run goes to ".earlier". Append tells whether
 * the line was written, and trouble shows up as a single warning in the log sink. Line passes the
 * text without a newline, as the file adds it.
 */
using System.Text;

namespace Skyhook.Engine.Tests.Persistence;

[Collection("Engine")]
public sealed class RotatingLineFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-lines-").FullName;
    private readonly MemoryLogSink _log = new();

    public RotatingLineFileTests()
    {
        StaticReset.RunAll();
        Log.AddSink(_log);
    }

    private string FilePath => Path.Combine(_folder, "skyhook.log");

    public void Dispose()
    {
        StaticReset.RunAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_full_file_moves_to_the_one_before_so_the_two_stay_within_twice_the_cap()
    {
        using (var file = new RotatingLineFile(FilePath, maxBytes: 100, startFresh: false))
        {
            // A line takes 8 bytes with its newline, so at most 12 fit into 100 bytes and 50 lines
            // force several moves.
            for (var i = 0; i < 50; i++)
                Assert.True(file.Append(Line($"line {i:00}")));
        }

        Assert.InRange(new FileInfo(FilePath).Length, 1, 100);
        Assert.InRange(new FileInfo(FilePath + ".1").Length, 1, 100);
        var kept = File.ReadAllLines(FilePath + ".1").Concat(File.ReadAllLines(FilePath)).ToArray();
        Assert.Equal("line 49", kept[^1]);
        // The kept lines must be the latest ones without a gap: 14 of them, for instance, would
        // have to be 36 to 49.
        Assert.Equal(Enumerable.Range(50 - kept.Length, kept.Length).Select(i => $"line {i:00}"), kept);
    }

    [Theory]
    [InlineData(true, "", "new")]
    [InlineData(false, "old\n", "old\nnew\n")]
    [InlineData(false, "{\"torn", "{\"torn\nnew\n")]
    public void A_log_starts_fresh_keeping_the_last_run_while_other_files_append_after_a_torn_line(bool startFresh, string before, string after)
    {
        // An empty "before" marks the fresh start case, which gets a previous run's log to move
        // aside. The torn case ends without a newline, and the new line must not be glued to it.
        File.WriteAllText(FilePath, before.Length == 0 ? "last run\n" : before);

        using (var file = new RotatingLineFile(FilePath, maxBytes: 1000, startFresh))
            file.Append(Line("new"));

        Assert.Equal(startFresh ? "new\n" : after, File.ReadAllText(FilePath));
        if (startFresh)
            Assert.Equal("last run\n", File.ReadAllText(FilePath + ".1"));
    }

    /// <summary>A log that reaches its cap within a run moves aside to another name: the last run's log stays whole.</summary>
    [Fact]
    public void A_log_full_within_a_run_never_replaces_the_last_runs_log()
    {
        // A line takes 14 bytes with its newline, so 7 fit under the cap. Runs 1 and 3 write 20
        // lines and overflow, while run 2 writes 3, or 42 bytes, and does not.
        for (var run = 1; run <= 3; run++)
        {
            using var file = new RotatingLineFile(FilePath, maxBytes: 100, startFresh: true);
            for (var i = 0; i < (run == 2 ? 3 : 20); i++)
                Assert.True(file.Append(Line($"run {run} line {i:00}")));
            if (run == 2)
            {
                // Starting run 2 moved both parts of run 1 together: its file to ".1" and its
                // earlier part to ".1.earlier".
                Assert.All(File.ReadAllLines(FilePath + ".1"), line => Assert.StartsWith("run 1 ", line, StringComparison.Ordinal));
                Assert.All(File.ReadAllLines(FilePath + ".1.earlier"), line => Assert.StartsWith("run 1 ", line, StringComparison.Ordinal));
                Assert.False(File.Exists(FilePath + ".earlier"));
            }
        }

        // The third run started after a run that never reached its cap: that run's file has no earlier part.
        Assert.Equal(["run 2 line 00", "run 2 line 01", "run 2 line 02"], File.ReadAllLines(FilePath + ".1"));
        Assert.False(File.Exists(FilePath + ".1.earlier"));
        Assert.Equal("run 3 line 19", File.ReadAllLines(FilePath)[^1]);
        Assert.All(File.ReadAllLines(FilePath + ".earlier"), line => Assert.StartsWith("run 3 ", line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_disk_is_one_warning_and_lines_are_whole_once_there_is_room_again()
    {
        var disk = new FullDisk(free: 10);
        using (var file = new RotatingLineFile(FilePath, maxBytes: 1000, startFresh: false))
        {
            // "first" takes 6 of the 10 bytes with its newline. The 4 left take "seco" before the
            // write fails, and "third" finds no room.
            Assert.True(file.Append(Line("first")));
            Assert.False(file.Append(Line("second")));
            Assert.False(file.Append(Line("third")));
            disk.Free = 1000;
            // The torn "seco" must be closed with a newline first, so that "fourth" stands on a
            // line of its own.
            Assert.True(file.Append(Line("fourth")));
        }

        Assert.Equal(["first", "seco", "fourth"], File.ReadAllLines(FilePath));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("No space left on device", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_one_warning_and_writes_nothing()
    {
        // A folder under the file's name makes opening fail. The constructor must not throw: it
        // warns, and Append then returns false.
        Directory.CreateDirectory(FilePath);

        using var file = new RotatingLineFile(FilePath, maxBytes: 1000, startFresh: false);

        Assert.False(file.IsOpen);
        Assert.False(file.Append(Line("lost")));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
    }

    private static byte[] Line(string text) => Encoding.UTF8.GetBytes(text);
}
