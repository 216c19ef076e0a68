/*
 * Plays the launched game with simulated presses and checks where the guns aim and whether a shot
 * is asked for. The first two tests press on a policeman and on the sky, then compare the
 * resulting gun lines or aim direction with the pressed point. The third presses a HUD button and
 * listens for shoot messages that must not come. Screen points come from the main camera, so a
 * press must follow its projection closely, before the scene moves on.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Combat;

/// <summary>With the mouse as the finger, the guns shoot at what the player clicks on, and clicks on buttons are not shots.</summary>
public sealed class PointerAimTests
{
    /// <summary>
    /// Greatest gap, in world units, between a gun's line and the policeman's capsule that still
    /// counts as aiming at him.
    /// </summary>
    private const float HitWithin = 2f;

    [Fact]
    public void Pressing_on_a_policeman_aims_both_gun_lines_through_him_and_a_shot_hits_him()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        host.Release();
        Enemy? enemy = null;
        Assert.True(host.RunUntil(() => (enemy = PolicemanInView()) is not null, 60 * 20), "No policeman came into view");

        var pointer = ScreenPointOf(Body(enemy!));
        host.Press(pointer.X, pointer.Y);
        host.RunFrames(2);

        var body = enemy!.GetComponent<CapsuleCollider>()!;
        Assert.All(move.guns, gun =>
        {
            var line = gun.SceneObject.GetComponent<LineRenderer>()!;
            Assert.True(line.Enabled);
            var start = line.GetPosition(0);
            // The direction is normalized because NearestOnLine needs a unit vector. The gap is
            // then measured from that point to the collider, not to its centre.
            var nearest = NearestOnLine(body.Bounds.Center, start, Vector3.Normalize(line.GetPosition(1) - start));
            var miss = Vector3.Distance(nearest, body.ClosestPoint(nearest));
            Assert.True(miss < HitWithin, $"The {gun.GunHand} gun's line passes {miss:F1} units from the policeman");
        });

        // Health is read before the shot is sent, since the bullet needs some frames to arrive.
        var health = enemy!.Health;
        Translator.Send(InnerProtocol.OneShootLeft);
        Assert.True(host.RunUntil(() => enemy.Health < health, 60 * 3), "The bullet did not hit the policeman");
    }

    [Fact]
    public void Pressing_on_the_sky_aims_up_and_away_from_the_centre()
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        host.Release();
        host.RunFrames(2);
        var pivot = Hook.aimPoint!.Parent!;

        host.Press(Screen.Width * 0.75f, Screen.Height * 0.9f);
        host.RunFrames(2);

        var aim = pivot.Forward;
        Assert.True(aim.Y > 0f, $"Aim {aim} does not rise towards the top of the screen");
        Assert.True(aim.X > 0f, $"Aim {aim} does not turn towards the right of the screen");
        var limits = Sources.Game.Config.ShootAngle;
        // Pitch is negative when aiming up: an aim with Y of 0.5 gives -30 degrees. Z is therefore
        // the lower limit and X the upper one, with 0.01 for rounding.
        var pitch = -MathF.Asin(aim.Y) * 180f / MathF.PI;
        Assert.InRange(pitch, limits.Z - 0.01f, limits.X + 0.01f);
    }

    [Fact]
    public void A_press_on_the_pause_button_pauses_without_shooting_nor_ending_the_wait_for_a_tap()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var screen = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        // A screen without a canvas group also counts as ready; only a group that is present and
        // not interactable holds the test back.
        Assert.True(host.RunUntil(() => screen.SceneObject.GetComponent<CanvasGroup>() is not { Interactable: false }, 60 * 10), "The HUD never took taps");
        Translator.Send(ScreenMessageProtocol.Shoot);
        var waits = move.RunningWaits;
        Assert.True(waits > 0);
        var zone = screen.TapZone.GetComponent<CustomButton>()!;
        var shots = TapsToShoot();
        var pause = screen.BtnRestart.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        // The button's centre must lie outside the tap zone and the screen's middle inside it, or
        // the silence checked below would prove nothing.
        Assert.False(zone.IsOnZone(pause));
        Assert.True(zone.IsOnZone(new Vector2(Screen.Width / 2f, Screen.Height / 2f)));

        host.Press(pause.X, pause.Y);
        host.Frame();

        // Only a true entry means a shot was asked for, so a false one sent on release would be
        // allowed.
        Assert.DoesNotContain(true, shots);
        Assert.False(PlayerAnimator.GetBool("Shoot"));
        Assert.Equal(waits, move.RunningWaits);
        host.Release();
        host.Frame();
        Assert.DoesNotContain(true, shots);
        Assert.IsType<WindowPause>(Assert.Single(Sources.Game.UI.OpenWindows));
    }

    /// <summary>
    /// Returns the first match in search order, not the nearest, or null so that the caller can
    /// poll each frame. He must be 150 to 450 units ahead and project well inside the screen; a
    /// positive screen Z rules out points behind the camera.
    /// </summary>
    private static Enemy? PolicemanInView()
    {
        var player = Gameplay.Instance.player!.Transform.Position;
        foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
        {
            if (!enemy.IsAlive || enemy.IsDying || enemy.Transform.Position.Z < player.Z + 150f || enemy.Transform.Position.Z > player.Z + 450f)
                continue;
            var screen = Camera.Main!.WorldToScreenPoint(Body(enemy));
            if (screen.Z > 0f && screen.X is > 50f and < 1230f && screen.Y is > 50f and < 600f)
                return enemy;
        }
        return null;
    }

    private static Vector3 Body(Enemy enemy) => enemy.GetComponent<CapsuleCollider>()!.Bounds.Center;

    private static Vector2 ScreenPointOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The dot product is the distance along the line only if direction has length 1. It may be
    /// negative, so the line also runs back behind start. For point (3, 4, 0), start at the origin
    /// and direction X, the result is (3, 0, 0).
    /// </summary>
    private static Vector3 NearestOnLine(Vector3 point, Vector3 start, Vector3 direction) =>
        start + direction * Vector3.Dot(point - start, direction);

    /// <summary>
    /// The returned list is live: the handler goes on adding to it after this method returns. Data
    /// is cast only for the one code known to carry a bool.
    /// </summary>
    private static List<bool> TapsToShoot()
    {
        var taps = new List<bool>();
        Translator.Add<DataProtocol>((code, data) =>
        {
            if (code is DataProtocol.TapToShoot)
                taps.Add((bool)data);
        });
        return taps;
    }
}
