using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// The HUD (waiting, and at its busiest: a boss with its banner, the shooting hint, a gain and its note), each page
/// of the settings, the controls, the pause window and the result screen in the real window at 4:3 and 21:9, each
/// written as a PNG named after its shape into the test output's "screenshots" folder for a person to look at.
/// </summary>
[Collection("Engine")]
public sealed class WindowShapeScreenshotTests(WindowFixture window)
{
    [WindowTheory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void Every_screen_and_window_is_drawn_whole_at_four_by_three_and_twenty_one_by_nine(int width, int height)
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using (TestWindow.Resize(width, height, toCorner: true))
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game, width, height), "the window did not take the size");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));
            void Shot(string name) => TestWindow.Screenshot(game, $"shape-{width}x{height}-{name}.png", width: width, height: height);

            Shot("hud-waiting");

            hud.BtnSettings.Click();
            var settings = Assert.IsType<WindowSettings>(Sources.Game.UI.OpenWindows[^1]);
            Assert.True(game.RunUntil(() => settings.IsActive() && !settings.IsAnimated(), 120));
            for (var page = 0; page < settings.Pages.Count; page++)
            {
                settings.ShowPage(page);
                game.RunFrames(2);
                Shot($"settings-{page}");
            }
            settings.BtnControls.Click();
            var controls = Assert.IsType<WindowControls>(Sources.Game.UI.OpenWindows[^1]);
            Assert.True(game.RunUntil(() => controls.IsActive() && !controls.IsAnimated(), 120));
            Shot("controls");
            Sources.Game.UI.HideAllWindows();
            Assert.True(game.RunUntil(() => !settings.IsActive() && !controls.IsActive(), 120));

            Sources.Game.Session.AddMoney(123456);
            Translator.Send(ScreenMessageProtocol.Empty);
            Translator.Send(ScreenMessageProtocol.Boss);
            hud.SetScore(1234);
            Translator.Send(ScreenMessageProtocol.BossDie);
            game.RunFrames(20);
            Shot("hud-boss");

            hud.BtnRestart.Click();
            var pause = Assert.IsType<WindowPause>(Sources.Game.UI.OpenWindows[^1]);
            Assert.True(game.RunUntil(() => pause.IsActive() && !pause.IsAnimated(), 120));
            Shot("pause");
            Sources.Game.UI.Hide(pause);
            Assert.True(game.RunUntil(() => !pause.IsActive(), 120));

            Gameplay.Instance.SetState(Gameplay.TypeStates.GameOver);
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5));
            game.RunFrames(60);
            Shot("result");
        }
    }
}
