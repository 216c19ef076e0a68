using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Play;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// The shipped game in the real window at 1280 x 720: the HUD (also at a boss), the pause window and the result screen after a
/// win and after a loss are drawn, each written as a PNG into the test output's "screenshots" folder for a person to look at.
/// </summary>
[Collection("Engine")]
public sealed class GameScreenshotTests(WindowFixture window)
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [WindowFact]
    public void The_hud_the_pause_window_and_the_result_after_a_win_and_a_loss_are_drawn()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        Raylib.SetWindowSize(Width, Height);
        try
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(game.RunUntil(() => DesktopWindow.RenderWidth == Width && DesktopWindow.RenderHeight == Height, 60), "the window did not take the size");
            var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
            Assert.True(game.RunUntil(() => hud.IsActive() && !hud.IsAnimated(), 120));
            Sources.Game.Session.AddMoney(1234);
            Translator.Send(ScreenMessageProtocol.Empty);
            Translator.Send(ScreenMessageProtocol.Hook);
            hud.SetScore(5);
            game.RunFrames(30);

            Shoot(game, "game-screen.png", hud.TxtScore.Transform.Parent!, 0.94f);
            Translator.Send(ScreenMessageProtocol.Boss);
            Shoot(game, "game-screen-boss.png", hud.BossHealthFill.Transform, 0.5f);

            hud.BtnRestart.Click();
            var pause = Assert.IsType<WindowPause>(Sources.Game.UI.OpenWindows[^1]);
            Assert.True(game.RunUntil(() => pause.IsActive() && !pause.IsAnimated(), 120));
            Shoot(game, "pause-window.png", pause.BtnResume.Transform.Parent!, 0.04f);
            pause.BtnResume.Click();
            Assert.True(game.RunUntil(() => !pause.IsActive(), 120));

            Gameplay.Instance.SetState(Gameplay.TypeStates.Win);
            Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 5),
                "the win did not bring up the result screen");
            var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
            var money = Sources.Game.Session.Money.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var stageEnd = 1f / Sources.Game.Config.LevelSettings[0].Stages.Length;
            Assert.True(game.RunUntil(() => result.TxtScore.Value == money && result.ProgressImage.FillAmount >= stageEnd, 60 * 10),
                "the count-up did not reach the money and the stage's end");
            Shoot(game, "result-screen.png", result.TxtGameResult.Transform.Parent!, 0.04f);

            result.BtnRestart.Click();
            Assert.True(game.RunUntil(() => Gameplay.Instance.CurrentState is IdleState, 120), "restart did not lead back to the stage");
            Gameplay.Instance.Lose(LossReason.Caught);
            Assert.True(game.RunUntil(() => result.IsActive() && !result.IsAnimated(), 60 * 5), "the loss did not bring up the result screen");
            Shoot(game, "result-screen-lost.png", result.TxtGameResult.Transform.Parent!, 0.04f);
        }
        finally
        {
            Raylib.SetWindowSize(WindowFixture.Width, WindowFixture.Height);
            for (var i = 0; i < 3; i++)
            {
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
            }
        }
    }

    /// <summary>
    /// Writes the frame, checks it is a picture rather than one flat colour, and that the screen's own
    /// element shows its image's colour halfway up, <paramref name="across"/> of its width from its left edge
    /// (clear of the texts and buttons on it).
    /// </summary>
    private static void Shoot(GameWindowDriver game, string name, Engine.Transform element, float across)
    {
        Directory.CreateDirectory(Folder);
        var image = game.Capture();
        try
        {
            Assert.True(Raylib.ExportImage(image, Path.Combine(Folder, name)), $"cannot write {name}");
            Assert.True(image.Width == Width && image.Height == Height, $"{name} is {image.Width}x{image.Height}");

            var colours = ScreenshotChecks.DistinctColours(image);
            Assert.True(colours >= 24, $"{name} has only {colours} distinct colours");

            var rect = element.SceneObject.GetComponent<UiRect>()!.ScreenRect;
            var x0 = (int)(rect.X + rect.Width * across);
            var y0 = (int)(rect.Y + rect.Height / 2f);
            var pixel = Raylib.GetImageColor(image, x0, Height - 1 - y0);
            // The image is blended over whatever is behind it: each channel lies between the colour over black and over white.
            var colour = element.SceneObject.GetComponent<Engine.Image>()!.Color;
            static bool Within(float channel, float alpha, byte actual) =>
                actual >= channel * alpha * 255f - 8f && actual <= (channel * alpha + 1f - alpha) * 255f + 8f;
            var near = Within(colour.R, colour.A, pixel.R) && Within(colour.G, colour.A, pixel.G) && Within(colour.B, colour.A, pixel.B);
            Assert.True(near, $"{name}: {element.SceneObject.Name} at ({x0}, {y0}) is {pixel}, not the colour {colour} blended over the scene");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
