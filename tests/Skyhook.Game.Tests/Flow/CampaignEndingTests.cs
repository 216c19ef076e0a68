/*
 * Follows the end of the campaign: winning the last stage opens WindowCampaignComplete over the
 * result screen, and leaving it starts the next run at the first stage. Save files are written
 * before Launch to put the player at the end of the campaign or in a later run, and Win is then
 * set directly instead of being played. InRunTwo holds the checks for the start of run 2, used
 * both after continuing and after a relaunch. The replay test covers the opposite case, in which
 * the last stage is won without the run moving on.
 */
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Flow;

/// <summary>The last level's boss: the ending shows the run's figures, then play wraps into the next, harder run.</summary>
public sealed class CampaignEndingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the two theory cases do not share saves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-ending-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Continue from the ending (Enter, where the keys start) goes on into run 2 at the first stage, with the run in the HUD's label and a harder
    /// tier on the roofs; a player who quits from the ending instead comes back to the same place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_last_boss_the_ending_shows_the_runs_figures_and_play_wraps_into_run_2(bool quitFromTheEnding)
    {
        Directory.CreateDirectory(_folder);
        int lastLevel, lastStage;
        using (var host = GameHost.Create(_folder))
        {
            // Config can be read once the host is created, while the saves are read at launch.
            // That gap is where the files have to be written.
            var config = Sources.Game.Config;
            (lastLevel, lastStage) = (config.LevelCount - 1, config.StageCount(config.LevelCount - 1) - 1);
            File.WriteAllText(Path.Combine(_folder, "session.json"), $"{{\"_currentLevelIdx\":{lastLevel},\"_currentMissionIdx\":{lastStage},\"_money\":500}}");
            // The window must show these after the win is added: 7 stages become 8, 754.4 seconds
            // read 12:34, and 122 hits of 200 shots make 61%.
            File.WriteAllText(Path.Combine(_folder, "profile.json"),
                "{\"_figures\":{\"StagesWon\":7,\"Losses\":3,\"Kills\":41,\"Coins\":2650,\"PlaySeconds\":754.4,\"ShotsFired\":200,\"ShotsHit\":122}}");
            host.Launch();
            var gameplay = Gameplay.Instance;

            gameplay.SetState(Gameplay.TypeStates.Win);
            // Waits until the window has also finished its opening animation, for at most 720
            // frames, because the result screen comes first.
            Assert.True(host.RunUntil(() => Sources.Game.UI.OpenWindows.LastOrDefault() is WindowCampaignComplete { } w && w.IsActive() && !w.IsAnimated(), 60 * 12),
                "the ending did not open after the last boss's result");
            var ending = (WindowCampaignComplete)Sources.Game.UI.OpenWindows[^1];
            Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
            Assert.Equal(("8", "3", "41", "2650", "12:34", "61%"),
                (ending.TxtStages.Value, ending.TxtLosses.Value, ending.TxtKills.Value, ending.TxtCoins.Value, ending.TxtPlayTime.Value, ending.TxtHitRate.Value));
            Assert.StartsWith("Run 1 is done. Run 2 brings", ending.TxtRun.Value, StringComparison.Ordinal);
            // The live profile still says run 1 while the ending is open. Both ways out must leave
            // run 2 in the file, as checked below.
            Assert.Equal(1, Sources.Game.Profile.Run);

            if (quitFromTheEnding)
            {
                host.Quit();
                host.Frame();
            }
            else
            {
                // With the keys alone: the ending owns them over the result screen and starts on its continue.
                host.Frame();
                Assert.Same(ending.BtnContinue, UiFocus.ActiveScope?.Focused);
                host.PressKey(Key.Enter);
                Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState && Sources.Game.UI.CurrentScreen is ScreenGame { } hud && hud.IsActive() && !hud.IsAnimated(), 120));
                Assert.Empty(Sources.Game.UI.OpenWindows);
                InRunTwo();
                host.Quit();
                host.Frame();
            }
        }

        // The file is the same for both cases: the run is 2 and the run's figures start again from
        // zero, while the stars of the stage just won are kept.
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "profile.json")));
        Assert.Equal(2, saved.RootElement.GetProperty("_run").GetInt32());
        Assert.Equal(0, saved.RootElement.GetProperty("_figures").GetProperty("StagesWon").GetInt32());
        Assert.Equal(3, saved.RootElement.GetProperty("_stages")[0].GetProperty("Stars").GetInt32());
        using (GameHost.Create(_folder).Launch())
        {
            InRunTwo();
            // The session is back at the first stage, yet the last one stays open for replay.
            Assert.True(Sources.Game.Profile.IsReached(lastLevel, lastStage));
        }
    }

    [Fact]
    public void A_replay_of_the_last_boss_ends_with_its_result_and_leaves_the_run_as_it_is()
    {
        using var host = GameHost.Create();
        var config = Sources.Game.Config;
        var lastLevel = config.LevelCount - 1;
        // In run 2 the session starts at the first stage while the last boss is already reached,
        // so playing it counts as a replay.
        File.WriteAllText(Path.Combine(host.DataFolder, "profile.json"), "{\"_run\":2}");
        host.Launch();
        var gameplay = Gameplay.Instance;

        gameplay.Play(lastLevel, config.StageCount(lastLevel) - 1);
        gameplay.SetState(Gameplay.TypeStates.Win);
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && r.ProgressImage.FillAmount >= 1f, 60 * 12));
        // Two more seconds after the bar is full give an ending time to open, so the empty window
        // list below means something.
        host.RunSeconds(2f);

        Assert.Empty(Sources.Game.UI.OpenWindows);
        ((ScreenGameResult)Sources.Game.UI.CurrentScreen!).BtnContinue.Click();
        Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState, 120));
        // Continue returns to the session's own stage, still in run 2, and the stage is no longer
        // a replay.
        Assert.Equal((2, 0, 0), (Sources.Game.Profile.Run, gameplay.Stage.LevelIdx, gameplay.Stage.StageIdx));
        Assert.False(gameplay.Stage.IsReplay);
    }

    /// <summary>At run 2's first stage: the label names the run, and every roof's police budget has one more.</summary>
    private static void InRunTwo()
    {
        var session = Sources.Game.Session;
        Assert.Equal((0, 0, 2), (session.CurrentLevelIdx, session.CurrentStageIdx, Sources.Game.Profile.Run));
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        Assert.Equal($"Run 2 · Level 1 · Stage 1/{Sources.Game.Config.StageCount(0)}", hud.TxtStage.Value);
        // Run 2 adds one policeman to what the level is tuned for.
        var police = Sources.Game.Config.LevelSettings[0].CountEnemy + 1;
        var roofs = Gameplay.Instance.Stage.Roofs.Select(r => r.GetComponent<Building>()).OfType<Building>().Where(b => b.BuildingType == Building.Type.None).ToList();
        Assert.NotEmpty(roofs);
        // Police already standing on a roof have been taken from its remaining amount, so only the
        // sum is steady.
        Assert.All(roofs, roof => Assert.Equal(police, roof.RemainingAmountEnemy + roof.Enemies.Count));
        Assert.Equal(0.85f, Sources.Game.Profile.Tier.HookWindow, 0.001f);
    }
}
