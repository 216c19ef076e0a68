/*
 * Plants a save that stands at the campaign's final stage, launches the game on it and walks
 * through one win, taking a picture at each stop. The save files have to be written before the
 * launch, which reads them. Every stop waits, within a frame limit, until its screen is active and
 * has finished animating, so no picture catches a transition. The order follows the game's own
 * flow: the result comes up first, the ending opens after it, and its continue button leads back
 * to an idle stage.
 */
using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// The campaign's own screens in the real window at 1280 x 720, written as PNGs for a person to look at: the levels
/// window with stars, the result of a win with its stars and "New best", and the ending after the last boss.
/// </summary>
[Collection("Engine")]
public sealed class CampaignScreenshotTests(WindowFixture window)
{
    [WindowFact]
    public void The_levels_window_the_result_with_stars_and_the_ending_are_drawn()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        var config = Sources.Game.Config;
        // Level and stage indexes count from zero, so the last ones are the counts less one.
        // Starting there makes a single win complete the campaign.
        var last = config.LevelCount - 1;
        File.WriteAllText(Path.Combine(scope.DataFolder, "session.json"),
            $"{{\"_currentLevelIdx\":{last},\"_currentMissionIdx\":{config.StageCount(last) - 1},\"_money\":4210}}");
        // The three records hold 3, 2 and 1 stars, giving the levels window one stage of each
        // rating to draw.
        File.WriteAllText(Path.Combine(scope.DataFolder, "profile.json"),
            "{\"_stages\":[{\"Level\":0,\"Stage\":0,\"Stars\":3,\"Coins\":140},{\"Level\":0,\"Stage\":1,\"Stars\":2,\"Coins\":610},"
            + "{\"Level\":1,\"Stage\":0,\"Stars\":1,\"Coins\":90}],"
            + "\"_figures\":{\"StagesWon\":11,\"Losses\":4,\"Kills\":63,\"Coins\":4210,\"PlaySeconds\":1012,\"ShotsFired\":420,\"ShotsHit\":251}}");
        using (TestWindow.Resize())
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));
            TestWindow.Screenshot(game, "idle-with-levels-button.png");

            hud.BtnLevels!.Click();
            var levels = Assert.IsType<WindowLevels>(Sources.Game.UI.OpenWindows[^1]);
            Assert.True(game.RunUntil(() => levels.IsActive() && !levels.IsAnimated(), 120));
            TestWindow.Screenshot(game, "levels-window.png");
            levels.BtnClose.Click();
            // The levels window has to be gone before the win is forced, so that it does not cover
            // the screens that follow.
            Assert.True(game.RunUntil(() => !levels.IsActive(), 120));

            // A hurt player wins two stars, and the coins beat the stage's best.
            PlayedGame.Hook!.health = Sources.Game.Config.PlayerHealth / 2;
            hud.SetScore(75);
            Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
            // The HUD is still the current screen for a while after the state changes, so the type
            // is tested on each frame. At 60 frames a second the limit is 5 s of game time.
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5),
                "the win did not bring up the result screen");
            var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
            Assert.Equal(("★★☆", true), (result.TxtStars.Value, result.NewBest.ActiveSelf));
            TestWindow.Screenshot(game, "result-with-stars.png");

            // No click is needed here: the ending opens by itself over the result, so the result's
            // picture has to be taken before this wait. LastOrDefault copes with the frames in
            // which no window is open.
            Assert.True(game.RunUntil(() => Sources.Game.UI.OpenWindows.LastOrDefault() is WindowCampaignComplete { } w && w.IsActive() && !w.IsAnimated(), 60 * 15),
                "the ending did not open after the last boss");
            TestWindow.Screenshot(game, "campaign-complete.png");
            ((WindowCampaignComplete)Sources.Game.UI.OpenWindows[^1]).BtnContinue.Click();
            // The HUD found at launch is expected to return as the same object, now showing the
            // stage that follows the ending.
            Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is IdleState && hud.IsActive() && !hud.IsAnimated(), 120));
            TestWindow.Screenshot(game, "run-2-first-stage.png");
        }
    }
}
