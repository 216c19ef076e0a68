/*
 * Plays the first stage to a win with scripted input, then relaunches on the same folder to see
 * that stars and best coins were kept. The second half opens the levels window, checks which
 * stages can be chosen, and replays the first one. ShownResult waits for the result screen in both
 * halves, and Saved reads the progress from disk. The first half must come first, since the second
 * relies on the files it leaves.
 */
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Playability;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Flow;

/// <summary>Stars and best coins: earned by a played win, kept across a relaunch, shown in the levels window, raised by replays.</summary>
public sealed class StageBestTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-best-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_won_stage_keeps_its_stars_and_best_across_a_relaunch_and_a_replay_moves_no_progress()
    {
        Directory.CreateDirectory(_folder);
        int stars, coins;
        using (var host = GameHost.Create(_folder).Launch())
        {
            // Installs the scripted player that StagePlay needs to win the stage.
            new NewPlayer().Install();
            var played = StagePlay.PlayOne(host);
            Assert.True(played is { Won: true }, $"the first stage was not won: {played}");
            var result = ShownResult(host);
            // Worked out again from the health left at the end, so the test holds for however well
            // the script happened to play.
            stars = StageBest.StarsFor(played!.Health, Sources.Game.Config.PlayerHealth);
            coins = Gameplay.Instance.Stage.CoinsEarned;
            Assert.True(coins > 0, "the stage earned nothing");
            Assert.Equal((true, ScreenGameResult.StarText(stars), true), (result.TxtStars.Enabled, result.TxtStars.Value, result.NewBest.ActiveSelf));
            Assert.Equal((stars, coins), (Sources.Game.Profile.Stars(0, 0), Sources.Game.Profile.Best(0, 0)!.Coins));
            // The script is static and would otherwise go on steering the second launch.
            InputFeed.Script = null;
            host.Quit();
            host.Frame();
        }

        using (var host = GameHost.Create(_folder).Launch())
        {
            var profile = Sources.Game.Profile;
            Assert.Equal((stars, coins), (profile.Stars(0, 0), profile.Best(0, 0)!.Coins));
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            hud.BtnLevels!.Click();
            var levels = Assert.IsType<WindowLevels>(Sources.Game.UI.OpenWindows[^1]);
            Assert.Equal(Sources.Game.Config.LevelCount, levels.Cards.Length);
            var first = levels.Cards[0];
            Assert.Equal("Level 1", first.TxtTitle.Value);
            // Three stars can be had per stage, so a level of two stages counts out of 6.
            Assert.Equal($"★ {stars}/{first.Stages.Length * 3}", first.TxtStars.Value);
            Assert.Equal(ScreenGameResult.StarText(stars), first.StageStars[0].Value);
            // Winning stage 1 opens stage 2 of the same level, but not the next level.
            Assert.Equal((true, true, false), (first.Stages[0].Interactable, first.Stages[1].Interactable, levels.Cards[1].Stages[0].Interactable));
            // A click on a locked stage leaves the window open, and asking Gameplay for that stage
            // directly throws.
            levels.Cards[1].Stages[0].Click();
            Assert.Same(levels, Sources.Game.UI.OpenWindows[^1]);
            Assert.Throws<ArgumentOutOfRangeException>(() => Gameplay.Instance.Play(1, 0));

            first.Stages[0].Click();
            var gameplay = Gameplay.Instance;
            Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState && !levels.IsActive(), 120));
            Assert.True(gameplay.Stage.IsReplay);
            Assert.Equal("Level 1 · Stage 1/2", hud.TxtStage.Value);
            // This win is set at full health and without earning anything: it brings three stars
            // but no better coins. Stars and coins are thus kept separately, each at its highest,
            // and the new best mark stays hidden.
            gameplay.SetState(Gameplay.TypeStates.Win);
            var result = ShownResult(host);
            Assert.Equal((ScreenGameResult.StarText(3), false), (result.TxtStars.Value, result.NewBest.ActiveSelf));
            Assert.Equal((3, coins), (profile.Stars(0, 0), profile.Best(0, 0)!.Coins));
            // Still the second stage, where the first win had left the progress; the replay did
            // not advance it.
            Assert.Equal((0, 1), Saved());

            result.BtnContinue.Click();
            Assert.True(host.RunUntil(() => gameplay.CurrentState is IdleState, 120));
            Assert.Equal((0, 1, false), (gameplay.Stage.LevelIdx, gameplay.Stage.StageIdx, gameplay.Stage.IsReplay));
            Assert.Equal((0, 1), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
        }
    }

    /// <summary>
    /// Waits up to 300 frames for the result screen to come up and finish its animation, so its
    /// texts and buttons are ready to use.
    /// </summary>
    private static ScreenGameResult ShownResult(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5));
        return (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
    }

    /// <summary>
    /// Reads the file and not the live session, so it shows what a relaunch would start from.
    /// </summary>
    private (int Level, int Stage) Saved()
    {
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "session.json")));
        var root = saved.RootElement;
        return (root.GetProperty("_currentLevelIdx").GetInt32(), root.GetProperty("_currentMissionIdx").GetInt32());
    }
}
