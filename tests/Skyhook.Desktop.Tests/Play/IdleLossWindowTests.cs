using System.Numerics;
using Raylib_cs;
using Skyhook.Content;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// A new player in the real window who clicks to start and then stands idle on the first roof until the police catch
/// the runner. The picture half a second before the loss shows the policeman who caught it, marked with the warning
/// badge; it is written as a PNG for a person to look at, with one of the badge at the screen's edge for a policeman
/// out of view.
/// </summary>
[Collection("Engine")]
public sealed class IdleLossWindowTests(WindowFixture window)
{
    private const int PlayWidth = 640;
    private const int PlayHeight = 360;

    /// <summary>Within this distance of the runner (a couple of seconds' walk beyond the reach) the frames are kept at full size.</summary>
    private const float WatchFrom = Enemy.ReachDistance + 50f;
    private const int KeptFrames = 24;

    [WindowFact(NeedsXdotool = true)]
    public void Half_a_second_before_an_idle_runner_is_caught_the_policeman_who_catches_it_is_in_view_and_marked()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        var kept = new Queue<Kept>();
        try
        {
            using (TestWindow.Resize(PlayWidth, PlayHeight, refocus: true))
            {
                var game = new GameWindowDriver(window, windowInput: true);
                PlayedGame.LaunchToIdle(game);
                var player = new WindowNewPlayer(game);
                player.MoveTo(new(Screen.Width / 2f, Screen.Height / 2f));
                game.RunFrames(6);
                player.Click();
                Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
                var warning = SceneObject.FindObjectOfType<ReachWarning>()!;

                var full = false;
                var frames = 0;
                while (Gameplay.Instance.CurrentState is MoveState && frames++ < 60 * 60)
                {
                    if (!full && PlayedGame.LiveEnemies().Any(e => e.PlayerDistance < WatchFrom))
                    {
                        Raylib.SetWindowSize(TestWindow.Width, TestWindow.Height);
                        Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
                        full = true;
                    }
                    if (!full || frames % 2 == 1)
                    {
                        game.Frame();
                        continue;
                    }
                    kept.Enqueue(new Kept(Time.GameTime, game.Capture(), [.. warning.Badges.Take(warning.Shown).Select(Seen.Of)]));
                    if (kept.Count > KeptFrames)
                        Raylib.UnloadImage(kept.Dequeue().Image);
                }

                var over = Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState);
                Assert.Equal(LossReason.Caught, over.Reason);
                var culprit = Assert.Single(SceneObject.FindObjectsOfType<Enemy>(), e => e.CaughtPlayer);
                var lostAt = Time.GameTime;
                var before = kept.MinBy(k => MathF.Abs(k.Time - (lostAt - 0.5f)))!;
                Assert.InRange(before.Time, lostAt - 0.55f, lostAt - 0.45f);
                Assert.True(Raylib.ExportImage(before.Image, Path.Combine(TestWindow.ScreenshotFolder, "idle-loss-half-a-second-before.png")));

                var mark = Assert.Single(before.Badges, b => b.Enemy == culprit);
                Assert.False(mark.OffScreen, "the policeman who caught the runner was out of view");
                Assert.True(mark.Feet.Z > 0f && mark.Feet.X is > 0f and < TestWindow.Width && mark.Feet.Y is > 0f and < TestWindow.Height, $"the policeman stood off screen at {mark.Feet}");
                Assert.True(Near(before.Image, mark.Badge + new Vector2(12f, 0f), 3, c => c.R > 200 && c.B < 100), "no warning badge is drawn over the policeman");
                Assert.True(Near(before.Image, mark.Body, 6, c => c.G > 170 && c.B < 120 && c.R > 110), "the policeman's hi-vis jacket is not drawn where he stands");
            }
        }
        finally
        {
            foreach (var k in kept)
                Raylib.UnloadImage(k.Image);
        }
    }

    [WindowFact]
    public void A_policeman_closing_in_out_of_view_is_marked_at_the_screens_edge()
    {
        using var scope = new EngineScope();
        GameContent.Install();
        using (TestWindow.Resize())
        {
            var game = new GameWindowDriver(window);
            PlayedGame.LaunchToIdle(game);
            Assert.True(TestWindow.TakesSize(game), "the window did not take the size");
            Gameplay.Instance.SetState(Gameplay.TypeStates.Move);
            var player = Gameplay.Instance.player!;
            var side = ForwardState.currentFloor!.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
            side.Transform.Position = player.Transform.Position + new Vector3(300f, 0f, 80f);
            side.Init(player.Transform, false);
            game.RunFrames(20);

            var warning = SceneObject.FindObjectOfType<ReachWarning>()!;
            var badge = Assert.Single(warning.Badges.Take(warning.Shown), b => b.Enemy == side);
            Assert.True(badge.PointsOffScreen);
            TestWindow.Screenshot(game, "warning-edge-arrow.png", image =>
                Assert.True(Near(image, badge.Rect.ScreenRect.Center + new Vector2(12f, 0f), 3, c => c.R > 200 && c.B < 100), "no badge at the edge"));
        }
    }

    /// <summary>Whether a pixel within <paramref name="radius"/> of a point (pixels from the bottom-left) passes the test.</summary>
    private static bool Near(Raylib_cs.Image image, Vector2 at, int radius, Func<Raylib_cs.Color, bool> test)
    {
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var x = (int)at.X + dx;
                var y = image.Height - 1 - ((int)at.Y + dy);
                if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && test(Raylib.GetImageColor(image, x, y)))
                    return true;
            }
        }
        return false;
    }

    private sealed record Kept(float Time, Raylib_cs.Image Image, Seen[] Badges);

    /// <summary>One badge as it was drawn: its enemy, where its enemy's feet and body showed, and where the badge sat.</summary>
    private sealed record Seen(Enemy Enemy, Vector3 Feet, Vector2 Body, Vector2 Badge, bool OffScreen)
    {
        public static Seen Of(ReachBadge badge)
        {
            var enemy = badge.Enemy!;
            var camera = Camera.Main!;
            var feet = camera.WorldToScreenPoint(enemy.Transform.Position);
            var body = camera.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY * 14f);
            return new Seen(enemy, feet, new Vector2(body.X, body.Y), badge.Rect.ScreenRect.Center, badge.PointsOffScreen);
        }
    }
}
