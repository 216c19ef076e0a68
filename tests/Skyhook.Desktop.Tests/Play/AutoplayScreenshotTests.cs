using System.Numerics;
using Raylib_cs;
using Skyhook.Content;
using Skyhook.Content.World;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// The shipped game playing itself in the real window at 1280 x 720 through the first level's two stages, written as
/// PNGs into the test output's "screenshots" folder at six moments for a person to look at: waiting to start, the
/// first fight, mid-swing, a bonus ring ahead, the result after the first stage, and the boss fight. Each is checked
/// for what it shows.
/// </summary>
[Collection("Engine")]
public sealed class AutoplayScreenshotTests(WindowFixture window)
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>A bright shape that covers a few hundred pixels passes; a stray speck of its colour does not.</summary>
    private const int ShapePixels = 50;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [WindowFact]
    [Trait(TestCategory.Name, TestCategory.LongPlay)]
    public void The_first_level_is_drawn_at_six_moments_each_showing_its_element()
    {
        using var scope = new EngineScope();
        GameContent.Install(autoplay: true);
        Raylib.SetWindowSize(Width, Height);
        try
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(game.RunUntil(() => DesktopWindow.RenderWidth == Width && DesktopWindow.RenderHeight == Height, 60), "the window did not take the size");

            Idle(game);
            FirstFight(game);
            MidSwing(game);
            BonusRing(game);
            Result(game);
            BossFight(game);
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

    /// <summary>The start prompt shows on its plate, and the runner's head and feet are both clear of it.</summary>
    private static void Idle(GameWindowDriver game)
    {
        var hud = (ScreenGame)Sources.Game.UI.CurrentScreen!;
        Assert.True(game.RunUntil(() => hud.StartTutorial.ActiveInHierarchy && !hud.IsAnimated(), 120), "no start prompt");
        Shoot(game, "screen-idle.png", image =>
        {
            Assert.True(ScreenshotChecks.ShowsElement(image, hud.StartTutorial.Transform, 0.03f, out var seen), seen);
            var prompt = hud.StartTutorial.GetComponent<UiRect>()!.ScreenRect;
            var player = Gameplay.Instance.player!.Transform.Position;
            foreach (var part in new[] { player, player + Vector3.UnitY * 20f })
            {
                var at = ScreenshotChecks.OnScreen(part);
                Assert.True(at is { } p && !prompt.Contains(p), $"the start prompt {prompt} covers the runner at {at}");
            }
        });
    }

    /// <summary>Both sides shoot: the tracers burn in their own colour.</summary>
    private static void FirstFight(GameWindowDriver game)
    {
        Assert.True(game.RunUntil(PlayedGame.InFight, 60 * 40), "autoplay never stood in a roof's fight");
        Assert.True(game.RunUntil(() => PlayedGame.PlayerBullets().Count() >= 2, 60 * 3), "autoplay did not shoot in the fight");
        Shoot(game, "screen-first-fight.png", image =>
        {
            var tracer = ScreenshotChecks.CountPixels(image, Palette.Bullet.Color);
            Assert.True(tracer >= ShapePixels, $"only {tracer} pixels of tracer");
        });
    }

    /// <summary>Some way into a swing, the rope runs from the runner up to the anchor.</summary>
    private static void MidSwing(GameWindowDriver game)
    {
        Assert.True(game.RunUntil(PlayedGame.InSwing, 60 * 60), "autoplay never swung on the hook");
        game.RunUntil(() => !PlayedGame.InSwing(), 20);
        Assert.True(PlayedGame.InSwing(), "the swing ended within a third of a second");
        var rope = PlayedGame.Hook!.LR1!.DrawColor;
        Shoot(game, "screen-mid-swing.png", image =>
        {
            var drawn = ScreenshotChecks.CountPixels(image, rope);
            Assert.True(drawn >= ShapePixels, $"only {drawn} pixels of the rope");
        });
    }

    /// <summary>A bonus ring ahead shows in its multiplier's colour.</summary>
    private static void BonusRing(GameWindowDriver game)
    {
        GrappleConnector? ring = null;
        bool RingAhead()
        {
            // A ring near and in the middle of the view, up over a gap where no roof hides it.
            var eye = Engine.Camera.Main?.Transform.Position ?? Vector3.Zero;
            ring = SceneObject.FindObjectsOfType<GrappleConnector>().FirstOrDefault(c => c.IsAlive && c.IsBonus
                && Vector3.Distance(c.Transform.Position, eye) < 500f
                && ScreenshotChecks.OnScreen(c.Transform.Position) is { } p && p.X is > 200f and < Width - 200f && p.Y is > 150f and < Height - 150f);
            return ring is not null;
        }
        Assert.True(game.RunUntil(RingAhead, 60 * 90), "no bonus ring came into view");
        var colour = ring!._ring!.SharedMaterial!.Color;
        Shoot(game, "screen-bonus-ring.png", image =>
        {
            var drawn = ScreenshotChecks.CountPixels(image, colour);
            Assert.True(drawn >= ShapePixels, $"only {drawn} pixels of the ring");
        });
    }

    /// <summary>The first stage won, the result screen's panel is up (autoplay soon presses continue).</summary>
    private static void Result(GameWindowDriver game)
    {
        Assert.True(game.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult { } r && r.IsActive() && !r.IsAnimated(), 60 * 90),
            "the first stage did not end on the result screen");
        var result = (ScreenGameResult)Sources.Game.UI.CurrentScreen!;
        Assert.Equal("Stage Cleared", result.TxtGameResult.Value);
        Shoot(game, "screen-result.png", image =>
            Assert.True(ScreenshotChecks.ShowsElement(image, result.TxtGameResult.Transform.Parent!, 0.04f, out var seen), seen));
    }

    /// <summary>On the boss roof: the boss on screen and its health bar over the HUD.</summary>
    private static void BossFight(GameWindowDriver game)
    {
        Enemy? boss = null;
        bool Fighting()
        {
            boss = SceneObject.FindObjectsOfType<Enemy>().FirstOrDefault(e => e.IsAlive && !e.IsDying && e._boss);
            return boss is not null && Sources.Game.UI.CurrentScreen is ScreenGame { BossHealth.ActiveInHierarchy: true }
                && PlayedGame.InFight() && ScreenshotChecks.OnScreen(boss.Transform.Position) is { } p && p.X is > 0f and < Width && p.Y is > 0f and < Height;
        }
        Assert.True(game.RunUntil(Fighting, 60 * 120), "autoplay never faced the boss");
        var hud = (ScreenGame)Sources.Game.UI.CurrentScreen!;
        Shoot(game, "screen-boss-fight.png", image =>
            Assert.True(ScreenshotChecks.ShowsElement(image, hud.BossHealthFill.Transform, 0.1f, out var seen), seen));
    }

    /// <summary>Writes the frame, checks it is a picture rather than a flat fill, then checks what it must show.</summary>
    private static void Shoot(GameWindowDriver game, string name, Action<Raylib_cs.Image> shows)
    {
        Directory.CreateDirectory(Folder);
        var image = game.Capture();
        try
        {
            Assert.True(Raylib.ExportImage(image, Path.Combine(Folder, name)), $"cannot write {name}");
            Assert.True(image.Width == Width && image.Height == Height, $"{name} is {image.Width}x{image.Height}");
            var colours = ScreenshotChecks.DistinctColours(image);
            Assert.True(colours >= 24, $"{name} has only {colours} distinct colours");
            shows(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
