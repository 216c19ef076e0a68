/*
 * One test launches the game, taps to start and waits for the first roof's shooting state, then
 * measures the nearest living enemy on screen. The height in pixels is the distance between the
 * projected top of its collider and its projected feet. It therefore depends on the window size,
 * the camera's placing and the enemy's scale, and a change to any of them can fail the test.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.Looks;

/// <summary>What the main camera shows when the first roof's fight begins, on a 1280 x 720 window.</summary>
public sealed class FightFramingTests(ITestOutputHelper output)
{
    /// <summary>
    /// The smallest height in pixels that passes; a policeman of exactly this height is accepted.
    /// </summary>
    private const float MinimumPixels = 60f;

    [Fact]
    public void The_nearest_policeman_stands_at_least_sixty_pixels_tall_when_the_first_fight_starts()
    {
        using var host = GameHost.Create().Launch();
        Screen.SetSize(1280, 720);
        host.Tap(Screen.Width / 2f, Screen.Height / 2f);
        // The budget is 1800 frames, thirty seconds at 60 Hz. The nested pattern matches only when
        // the stage moves, the player runs forward and the roof is in its shooting state, all at
        // once.
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState { Machine.Current: ForwardState { RoofState: ShootRoofState } }, 60 * 30),
            "the first roof's fight never started");

        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var nearest = SceneObject.FindObjectsOfType<Enemy>()
            .Where(e => e.IsAlive && !e.IsDying)
            .MinBy(e => Vector3.Distance(e.Transform.Position, eye));
        Assert.NotNull(nearest);
        var body = nearest.SceneObject.GetComponent<CapsuleCollider>()!;
        var feet = nearest.Transform.Position;
        // The collider's height is in the enemy's own units, so the world scale is applied: a
        // height of 2 at scale 1.5 puts the head 3 units above the feet.
        var head = feet + Vector3.UnitY * body.Height * nearest.Transform.LossyScale.Y;
        var pixels = camera.WorldToScreenPoint(head).Y - camera.WorldToScreenPoint(feet).Y;

        output.WriteLine($"nearest policeman {Vector3.Distance(feet, eye):F0} units away stands {pixels:F1} px tall");
        // A point behind the camera can still project to plausible pixels, so depth is checked
        // before the height is believed.
        Assert.True(camera.WorldToScreenPoint(feet).Z > 0f, "the nearest policeman is behind the camera");
        Assert.True(pixels >= MinimumPixels, $"the nearest policeman stands {pixels:F1} px tall, under {MinimumPixels} px");
    }
}
