/*
 * Checks how "session.json" survives damage, refused access, odd values and failed writes. A
 * typical test puts a file into the host's data folder, launches the game, which reads it, counts
 * the launch and saves, and then looks at Session, the file and the log. Unreadable content is set
 * aside in a ".corrupt" copy, single bad fields fall back to defaults, and a file that cannot be
 * opened is left untouched. The order matters: a file written after Launch would not be what the
 * session was loaded from.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.App;

public sealed class SessionFileTests
{
    [Theory]
    [InlineData("{\"LaunchedCount\":")]
    [InlineData("not json at all")]
    [InlineData("[{\"LaunchedCount\":3}]")]
    public void An_unparsable_save_is_set_aside_and_the_game_starts_with_defaults(string content)
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, content);

        host.Launch();

        Assert.Equal(1, Sources.Game.Session.LaunchedCount);
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        // The launch has already written a new session in the old file's place, with the default
        // count of 0 raised to 1.
        Assert.StartsWith("{\"LaunchedCount\":1,", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("session.json.corrupt", StringComparison.Ordinal));
        Assert.NotNull(Sources.Game.Handler);
    }

    /// <summary>A run killed before it saves anything (no stage end, no quit) has still counted its launch on disk.</summary>
    [Fact]
    public void The_launch_is_counted_on_disk_before_any_stage_ends()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, "{\"LaunchedCount\":48,\"_money\":70}");

        host.Launch();

        Assert.StartsWith("{\"LaunchedCount\":49,", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains("\"_money\":70", File.ReadAllText(path), StringComparison.Ordinal);
    }

    /// <summary>
    /// Bad fields take their defaults and the launch then adds one to the count: "many" becomes 0
    /// and ends as 1, while 3 ends as 4. A null Settings gives default settings with music on. In
    /// the last row 1e40 does not fit the money field, so it becomes 0, and the number 0 is not a
    /// boolean, so music stays on.
    /// </summary>
    [Theory]
    [InlineData("{\"LaunchedCount\":\"many\",\"_money\":70,\"Settings\":{\"_musicOn\":false}}", 1, 70, false, "LaunchedCount")]
    [InlineData("{\"LaunchedCount\":3,\"_money\":70,\"Settings\":null}", 4, 70, true, "Settings")]
    [InlineData("{\"LaunchedCount\":3,\"_money\":1e40,\"Settings\":{\"_musicOn\":0}}", 4, 0, true, "_money")]
    public void A_field_of_the_wrong_type_keeps_the_others_and_a_copy_of_the_file(string content, int launched, int money, bool musicOn, string badField)
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, content);

        host.Launch();

        var session = Sources.Game.Session;
        Assert.Equal((launched, money, musicOn), (session.LaunchedCount, session.Money, session.Settings.MusicOn));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("session.json.corrupt", StringComparison.Ordinal));
        Assert.Contains(badField, warning.Message, StringComparison.Ordinal);
        Assert.Contains("kept the fields that read well", warning.Message, StringComparison.Ordinal);
        Assert.Contains($"\"_money\":{money},", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_corrupt_save_is_kept_and_only_the_oldest_of_more_than_three_goes()
    {
        string[] contents = ["one", "two", "three", "four"];
        // The test owns this folder because the files must outlive four separate hosts; it is
        // removed in the finally block.
        var folder = Path.Combine(Path.GetTempPath(), "skyhook-test-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "session.json");
        try
        {
            foreach (var content in contents)
            {
                using var host = GameHost.Create(folder);
                // The previous launch left a valid session here, so each round overwrites it with
                // new bad content before launching.
                File.WriteAllText(path, content);
                host.Launch();
                host.Quit();
            }

            // Copies are listed newest first. The fourth one pushes out "one", which leaves three.
            Assert.Equal(["four", "three", "two"], AtomicFile.CorruptCopiesOf(path).Select(File.ReadAllText));
            // Each round started from defaults, so the count is 1 again and not 4.
            Assert.Contains("\"LaunchedCount\":1,", File.ReadAllText(path), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_left_alone_and_not_written_over()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, "{\"_money\":900}");
        // The refusal is simulated in the file layer, so it does not depend on the permissions of
        // the account running the tests.
        FileLayer.Use(openRead: read => read == path
            ? throw new UnauthorizedAccessException($"Access to the path '{read}' is denied.")
            : new FileStream(read, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));

        host.Launch();
        // The session now differs from the file, so both the explicit save and the quit have
        // something they could write.
        Sources.Game.Session.AddMoney(5);
        Sources.Game.Save();
        host.Quit();

        Assert.Equal("{\"_money\":900}", File.ReadAllText(path));
        // The pattern "session*" would also match a ".corrupt" copy, so this shows that none was
        // made.
        Assert.Equal(["session.json"], Directory.GetFiles(host.DataFolder, "session*").Select(Path.GetFileName));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("will not be saved over it", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pipe_named_like_the_save_is_not_opened_and_the_first_save_replaces_it()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        // This needs a system with the mkfifo command. Opening a pipe for reading waits until
        // something opens it for writing, so a launch that tried to read it would hang here.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
            mkfifo.WaitForExit();

        host.Launch();
        Sources.Game.Save();

        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not a regular file", StringComparison.Ordinal));
        // ReadAllText returns at once because a regular file has taken the pipe's place.
        Assert.StartsWith("{\"LaunchedCount\":1,", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void The_launch_count_stops_at_the_top_instead_of_wrapping()
    {
        using var host = GameHost.Create();
        // One more than int.MaxValue would wrap to a negative number in unchecked arithmetic.
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), $"{{\"LaunchedCount\":{int.MaxValue}}}");

        host.Launch();

        Assert.Equal(int.MaxValue, Sources.Game.Session.LaunchedCount);
    }

    /// <summary>
    /// One index out of range is enough to reset both: a stage of 99 on the valid level 0, or a
    /// level of 99 or -1 with the valid stage 0.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(0, 99)]
    [InlineData(-1, 0)]
    public void Progress_outside_the_tuning_starts_again_at_the_first_stage_and_keeps_the_rest(int level, int stage)
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"),
            $"{{\"LaunchedCount\":4,\"_currentLevelIdx\":{level},\"_currentMissionIdx\":{stage},\"_money\":70,\"Settings\":{{\"_musicOn\":false}}}}");

        host.Launch();

        var session = Sources.Game.Session;
        Assert.Equal((0, 0), (session.CurrentLevelIdx, session.CurrentStageIdx));
        // The count goes from 4 to 5, money and music are kept, and SoundOn, which the file leaves
        // out, takes its default of true.
        Assert.Equal((5, 70, false, true), (session.LaunchedCount, session.Money, session.Settings.MusicOn, session.Settings.SoundOn));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"level {level}, stage {stage}", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_within_the_tuning_is_kept()
    {
        using var host = GameHost.Create();
        // The key "unknown" belongs to no field; it must be ignored without a warning about the
        // saved data.
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), "{\"_currentLevelIdx\":1,\"_currentMissionIdx\":1,\"unknown\":3}");

        host.Launch();

        Assert.Equal((1, 1), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info && e.Message.Contains("Saved", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        // The 500 trailing spaces make the old file longer than the new text, so writing over it
        // in place without truncating would leave some behind.
        File.WriteAllText(path, "{\"LaunchedCount\":41,\"RecordDistance\":7}" + new string(' ', 500));
        host.Launch();
        Sources.Game.Session.AddMoney(15);

        Sources.Game.Save();

        var saved = File.ReadAllBytes(path);
        // 0xEF is the first byte of a UTF-8 byte order mark; the file must begin directly with the
        // JSON.
        Assert.NotEqual(0xEF, saved[0]);
        Assert.Equal(
            "{\"LaunchedCount\":42,\"_currentLevelIdx\":0,\"_currentMissionIdx\":0,\"_money\":15,\"RecordDistance\":7,"
            + "\"Settings\":{\"_soundOn\":true,\"_musicOn\":true,\"_notificationsOn\":true}}",
            System.Text.Encoding.UTF8.GetString(saved));
        Assert.Equal(["session.json"], Directory.GetFiles(host.DataFolder, "session*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_is_reported_in_one_line_and_leaves_the_old_save()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        host.Launch();
        Sources.Game.Save();
        var before = File.ReadAllText(path);
        // A folder at the temporary file's path makes the write fail before the real save is
        // touched.
        Directory.CreateDirectory(AtomicFile.TempPathOf(path));
        Sources.Game.Session.AddMoney(5);

        // SessionFile.Write lets the exception through, while Game.Save below turns the same
        // failure into one warning and returns.
        Assert.ThrowsAny<UnauthorizedAccessException>(() => Sources.SessionFile.Write(path, Sources.Game.Session));
        Sources.Game.Save();

        // The 5 coins added above exist in memory alone; the file still holds the text saved
        // before them.
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Progress not saved to ", StringComparison.Ordinal));
        Directory.Delete(AtomicFile.TempPathOf(path));
    }

    [Fact]
    public void Negative_saved_money_starts_from_zero_with_a_warning()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), "{\"LaunchedCount\":2,\"_money\":-100}");

        host.Launch();

        Assert.Equal(0, Sources.Game.Session.Money);
        Assert.Equal(3, Sources.Game.Session.LaunchedCount);
        // The warning quotes the rejected amount, so the lost value can still be found in the log.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("-100", StringComparison.Ordinal));
    }
}
