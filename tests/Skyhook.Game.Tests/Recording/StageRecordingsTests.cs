/*
 * Plays the game headless with recording on and checks the replay files left in its data folder:
 * their names, contents and number, and the copies a player saves. RecordedGame.Launch begins the
 * recording before the game starts, so the files hold the start-up too. Stages are then either
 * autoplayed through PlayToNextStage or driven by keys and buttons. StageFiles sorts by name,
 * which is also order of age because each name begins with its date and time.
 */
using System.Text.RegularExpressions;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Recording;

public sealed partial class StageRecordingsTests
{
    /// <summary>
    /// Group 1 is an optional number after the time, such as "-2". The test reads level, stage and
    /// outcome by position as groups 2, 3 and 4, so a capturing group added before them would shift
    /// those indexes.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d(-\d+)?_level(\d+)-stage(\d+)_(Won|Lost|Unfinished)\.skyreplay$")]
    private static partial Regex StageFileName();

    /// <summary>
    /// Each stage played gets its own file, named by when it began, its level and stage and how it ended; each holds
    /// the run from the launch (the next stage's file begins with the whole of the last one), a mark where its own
    /// stage begins, and the game's reports, analytics lines included.
    /// </summary>
    [Fact]
    public void Each_stage_played_has_a_file_named_by_date_level_stage_and_outcome_that_holds_the_run_up_to_its_end()
    {
        using var host = RecordedGame.Launch();
        AutoPlayer.Install();
        RecordedGame.PlayToNextStage(host);
        RecordedGame.PlayToNextStage(host);
        // Goes a little way into the third stage without ending it, which is why its file must
        // read as Unfinished.
        host.RunFrames(30);

        var files = RecordedGame.StageFiles(host);
        Assert.Equal(3, files.Length);
        var names = files.Select(f => StageFileName().Match(Path.GetFileName(f))).ToList();
        Assert.All(names, name => Assert.True(name.Success, $"{name.Value} does not read as date, level, stage and outcome"));
        Assert.Equal(["1 1 Won", "1 2 Won", "2 1 Unfinished"], names.Select(n => $"{n.Groups[2]} {n.Groups[3]} {n.Groups[4]}"));

        // The 3 is the length in bytes of the closing record: all of the first file but those
        // bytes must equal the same stretch at the start of the second. If that record changes
        // length, both 3s must change with it.
        var first = File.ReadAllBytes(files[0]);
        var second = File.ReadAllBytes(files[1]);
        // The first file closes with one record, which the next file's copy does not have.
        Assert.Equal(first[..^3], second[..(first.Length - 3)]);
        var replays = files.Select(ReplayFile.Load).ToList();
        // Marks add up from file to file, as each one carries the run from its launch: the third
        // holds the marks of stages 1 and 2 and its own.
        Assert.Equal([1, 2, 3], replays.Select(r => r.Marks.Count));
        Assert.False(replays[0].EndedEarly, "a stage's file closed as the next began reads as cut off");
        Assert.Equal("Won", RunOutcome.Of(replays[0]));
        Assert.Equal(StageRecordings.Unfinished, RunOutcome.Of(replays[2]));

        var analytics = File.ReadAllLines(Path.Combine(host.DataFolder, Corvane.Internal.Analytics.AnalyticsFileClient.FileName));
        var reported = replays[1].Events().Select(e => RunEvents.Describe(e.Payload)).Where(d => d.StartsWith("the analytics line ", StringComparison.Ordinal)).ToList();
        // Without this check an empty list would pass the next comparison, since Take(0) is empty
        // as well. Only the first lines of the analytics file are compared because it goes on
        // growing during the third stage.
        Assert.NotEmpty(reported);
        Assert.Equal(analytics.Take(reported.Count), reported.Select(d => d["the analytics line ".Length..]));
    }

    [Fact]
    public void Only_the_last_50_stage_files_are_kept_the_oldest_going_first()
    {
        // The folder is filled before the host exists, so the old files are already there when the
        // recording begins.
        var folder = Directory.CreateTempSubdirectory("skyhook-replays-").FullName;
        var replays = Directory.CreateDirectory(Path.Combine(folder, StageRecordings.FolderName)).FullName;
        // Sixty names that differ only in their seconds, 00 to 59, and whose year sorts them
        // before anything recorded now.
        var old = Enumerable.Range(0, 60).Select(i => Path.Combine(replays, $"2001-01-01_00-00-{i:00}_level1-stage1_Lost.skyreplay")).ToList();
        foreach (var file in old)
            File.WriteAllText(file, "an old replay");
        var saved = Directory.CreateDirectory(Path.Combine(replays, ReplaySaving.SavedFolderName)).FullName;
        File.WriteAllText(Path.Combine(saved, "kept.skyreplay"), "a saved replay");

        using (var host = RecordedGame.Launch(folder))
        {
            AutoPlayer.Install();
            RecordedGame.PlayToNextStage(host);

            var files = RecordedGame.StageFiles(host);
            Assert.Equal(StageRecordings.Kept, files.Length);
            // Two of the kept files come from this run: the stage played and the one now standing.
            // With 50 kept, 48 old ones remain, so the 60 - 48 = 12 oldest must be gone.
            Assert.Equal(old.Skip(60 - (StageRecordings.Kept - 2)), files.Take(StageRecordings.Kept - 2));
            Assert.Contains(RunRecording.CurrentFile, files);
            Assert.True(File.Exists(Path.Combine(saved, "kept.skyreplay")), "a saved replay went with the old ones");
        }
        // Deleted only after the using block has disposed the host, which records into this
        // folder.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>F9 anywhere, and "Save replay" on the pause window and the result screen, copy the stage's replay so far and show where it went.</summary>
    [Fact]
    public void F9_and_the_save_replay_buttons_keep_a_copy_of_the_stage_replay_and_say_where_it_went()
    {
        using var host = RecordedGame.Launch();
        var saved = Path.Combine(RecordedGame.Folder(host), ReplaySaving.SavedFolderName);

        host.PressKey(ReplaySaving.SaveKey);
        // The save key must not count as the first touch, so the stage is still waiting.
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        var first = Assert.Single(Directory.GetFiles(saved));
        Assert.Contains(first, ReplayNotice.Current, StringComparison.Ordinal);
        Assert.StartsWith("Replay saved to", ReplayNotice.Current, StringComparison.Ordinal);
        Assert.Equal(Path.GetFileName(RecordedGame.StageFiles(host)[0]), Path.GetFileName(first));
        Assert.False(ReplayFile.Load(first).EndedEarly, "a saved copy reads as cut off");

        host.PressKey(Key.Space);
        host.RunFrames(30);
        host.PressKey(Key.Escape);
        var pause = Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
        pause.BtnSaveReplay.Click();
        // A second copy of the same stage gets a file of its own and does not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(saved).Length);
        Assert.Same(pause, Assert.Single(Sources.Game.UI.OpenWindows));

        pause.OnButtonResume();
        Gameplay.Instance.Lose(LossReason.None);
        host.RunFrames(30);
        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        result.BtnSaveReplay.Click();
        Assert.Equal(3, Directory.GetFiles(saved).Length);
        // Only the copy made after the loss has the outcome in its name; the two saved earlier
        // keep the names they were given.
        var lost = Assert.Single(Directory.GetFiles(saved), f => f.Contains("_Lost", StringComparison.Ordinal));
        Assert.Equal("Lost", RunOutcome.Of(ReplayFile.Load(lost)));

        host.RunSeconds(ReplayNotice.ShowSeconds + 0.5f);
        Assert.Null(ReplayNotice.Current);
    }
}
