using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The shipped game playing itself in the real window at 1280 x 720: a frame in the middle of the first roof's fight
/// and one in the middle of a swing are written as PNGs into the test output's "screenshots" folder for a person to
/// look at, and checked to be pictures (and, in the swing, to show the rope).
/// </summary>
[Collection("Engine")]
public sealed class AutoplayScreenshotTests(WindowFixture window)
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int ColourTolerance = 6;

    /// <summary>A rope from the player up to the anchor covers a few hundred pixels; a stray speck of its colour does not count.</summary>
    private const int RopePixels = 50;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [WindowFact]
    public void Autoplay_is_drawn_mid_fight_and_mid_swing_with_the_rope_showing()
    {
        using var host = new HeadlessHost();
        GameContent.Install(autoplay: true);
        Raylib.SetWindowSize(Width, Height);
        try
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(host, game);
            Assert.True(game.RunUntil(() => DesktopWindow.RenderWidth == Width && DesktopWindow.RenderHeight == Height, 60), "the window did not take the size");

            Assert.True(game.RunUntil(PlayedGame.InFight, 60 * 40), "autoplay never stood in a roof's fight");
            Assert.True(game.RunUntil(() => PlayedGame.PlayerBullets().Any(), 60 * 3), "autoplay did not shoot in the fight");
            Shoot(game, "autoplay-fight.png", rope: null);

            Assert.True(game.RunUntil(PlayedGame.InSwing, 60 * 60), "autoplay never swung on the hook");
            // Some way into the swing, so the player hangs well under the anchor.
            game.RunUntil(() => !PlayedGame.InSwing(), 20);
            Assert.True(PlayedGame.InSwing(), "the swing ended within a third of a second");
            var hook = PlayedGame.Hook!;
            Shoot(game, "autoplay-swing.png", rope: hook.LR1!.DrawColor);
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

    /// <summary>Writes the frame and checks it is a picture rather than a flat fill; with a rope colour, that it is drawn.</summary>
    private static void Shoot(GameWindowDriver game, string name, Engine.Color? rope)
    {
        Directory.CreateDirectory(Folder);
        var image = game.Capture();
        try
        {
            Assert.True(Raylib.ExportImage(image, Path.Combine(Folder, name)), $"cannot write {name}");
            Assert.True(image.Width == Width && image.Height == Height, $"{name} is {image.Width}x{image.Height}");

            var colours = ScreenshotChecks.DistinctColours(image);
            Assert.True(colours >= 24, $"{name} has only {colours} distinct colours");

            if (rope is { } colour)
            {
                var wanted = colour.ToRaylib();
                var drawn = CountPixels(image, wanted);
                Assert.True(drawn >= RopePixels, $"{name} shows only {drawn} pixels of the rope's colour {wanted.R},{wanted.G},{wanted.B}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int CountPixels(Raylib_cs.Image image, Raylib_cs.Color wanted)
    {
        static bool Near(byte a, byte b) => Math.Abs(a - b) <= ColourTolerance;
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Near(c.R, wanted.R) && Near(c.G, wanted.G) && Near(c.B, wanted.B))
                    count++;
            }
        }
        return count;
    }
}
