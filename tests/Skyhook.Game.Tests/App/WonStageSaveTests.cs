/*
 * Follows the two places that hold progress after a win: the session in memory, which stays on the
 * won stage, and session.json, which already names the next one. One test plays a real stage,
 * quits on the result screen and launches again from the same folder. The other forces wins and a
 * loss through Gameplay and clicks the result buttons. Saved reads the file directly, so the two
 * can be compared at each step.
 */
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Playability;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.App;

/// <summary>A won stage stays won on disk from the moment it is won, while the result screen and continue work on the session as before.</summary>
public sealed class WonStageSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own folder,
    /// and Dispose removes it even when an assertion fails.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-won-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_player_who_wins_and_quits_from_the_result_screen_comes_back_to_the_next_stage()
    {
        Directory.CreateDirectory(_folder);
        using (var host = GameHost.Create(_folder).Launch())
        {
            // Installed after the launch and before play starts; the input script is cleared again
            // below, before the quit.
            new NewPlayer().Install();
            var result = StagePlay.PlayOne(host);
            Assert.NotNull(result);
            Assert.True(result.Won, $"the first stage was lost: {result}");
            Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5));
            var screen = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
            Assert.Equal(("Stage Cleared", "Level 1 · Stage 1/2"), (screen.TxtGameResult.Value, screen.TxtStage.Value));
            // Memory still points at the won stage while the file read below holds (0, 1), so the
            // title above can name stage 1.
            Assert.Equal((0, 0), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
            InputFeed.Script = null;
            host.Quit();
            host.Frame();
        }

        // Read once the first host is disposed, so this is what the next launch will load.
        Assert.Equal((0, 1), Saved());
        using (var host = GameHost.Create(_folder).Launch())
        {
            Assert.Equal((0, 1), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.Equal("Level 1 · Stage 2/2", hud.TxtStage.Value);
        }
    }

    /// <summary>
    /// After a win the file is already on the next stage; restart replays the won stage without taking that back,
    /// and continue moves the session on by exactly one stage, here across the level's end.
    /// </summary>
    [Fact]
    public void Restart_after_a_win_keeps_the_saved_step_and_continue_moves_on_exactly_once()
    {
        Directory.CreateDirectory(_folder);
        // Starts on stage 1 of level 0, its last, so a single win crosses into level 1. The file
        // names just these two fields; the rest are left out.
        File.WriteAllText(Path.Combine(_folder, "session.json"), "{\"_currentLevelIdx\":0,\"_currentMissionIdx\":1}");
        using var host = GameHost.Create(_folder).Launch();
        var session = Sources.Game.Session;
        var gameplay = Gameplay.Instance;

        gameplay.SetState(Gameplay.TypeStates.Win);
        Assert.Equal((1, 0), Saved());
        var result = ShownResult(host);
        Assert.Equal("Level Completed", result.TxtGameResult.Value);

        result.BtnRestart.Click();
        Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState, 60));
        // Restart keeps the session on the stage just played, and the file keeps the step it was
        // given by the win.
        Assert.Equal((0, 1), (session.CurrentLevelIdx, session.CurrentStageIdx));
        Assert.Equal((1, 0), Saved());
        // A loss on the replayed stage must not write the session's (0, 1) over the saved (1, 0).
        gameplay.Lose(LossReason.Caught);
        Assert.Equal((1, 0), Saved());

        ShownResult(host).BtnRestart.Click();
        Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState, 60));
        // The second win starts from (0, 1) again, so it must also lead to (1, 0). Counting on
        // from the file instead would give (1, 1).
        gameplay.SetState(Gameplay.TypeStates.Win);
        ShownResult(host).BtnContinue.Click();
        Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState, 60));

        Assert.Equal((1, 0), (session.CurrentLevelIdx, session.CurrentStageIdx));
        Assert.Equal((1, 0), Saved());
        Assert.Equal("Level 2 · Stage 1/3", StageTitle.Label());
    }

    private static ScreenGameResult ShownResult(HeadlessHost host)
    {
        // Waits up to 300 frames for the screen to be active and done animating, so that callers
        // read its texts and click its buttons only once it has settled.
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5));
        return (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
    }

    /// <summary>Level and stage as the file on disk holds them.</summary>
    private (int Level, int Stage) Saved()
    {
        // The stage is stored under _currentMissionIdx, so renaming that key would break both this
        // reader and existing saves.
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "session.json")));
        var root = saved.RootElement;
        return (root.GetProperty("_currentLevelIdx").GetInt32(), root.GetProperty("_currentMissionIdx").GetInt32());
    }
}
