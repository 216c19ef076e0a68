/*
 * Two tests launch a stage with accessibility settings changed and then read what the player would
 * see, frame by frame. Each sets its switches on the static AccessibilitySettings before the stage
 * is started, so the whole stage runs under them. The first hits the player and an enemy and reads
 * the camera, edge and flash components. The second taps the screen and reads the hint and the
 * "Shoot" flag of the player's animator.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.UI;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Looks;

/// <summary>The accessibility settings at work in a stage: no camera jolt, calmer flashing, and shooting a press toggles.</summary>
public sealed class CalmerFeedbackTests : UiFixture
{
    [Fact]
    public void Without_screen_shake_and_with_reduced_flashing_a_hit_leaves_the_camera_and_edges_still_and_low_health_glows_steadily()
    {
        var hud = ShowHud();
        AccessibilitySettings.ScreenShake = false;
        AccessibilitySettings.ReducedFlashing = true;
        StartWithKey(Host);
        var shake = Camera.Main!.SceneObject.GetComponent<CameraShake>()!;
        var edge = hud.SceneObject.GetComponent<DamageEdge>()!;
        var enemy = SceneObject.FindObjectsOfType<Enemy>().First(e => e.IsAlive && !e.IsDying);
        var flash = enemy.SceneObject.GetComponent<HitFlash>()!;
        Host.RunFrames(2);

        Hook.Hit(5);
        enemy.Hit(1);
        // Checking inside the loop, after each frame, catches a jolt or flash that lasts a single
        // frame, which one check at the end would miss.
        for (var i = 0; i < 10; i++)
        {
            Host.Frame();
            Assert.Equal(Vector3.Zero, shake.Offset);
            Assert.Equal(0f, edge.Alpha);
            Assert.False(flash.Flashing, "the struck enemy flashed");
        }

        // The amount is chosen to land one point below the low-health threshold: with a threshold
        // of 30 and health at 95 it is 95 - 30 + 1 = 66, which leaves 29.
        Hook.Hit(Hook.health - (int)(Sources.Game.Config.PlayerHealth * DamageEdge.LowHealthShare) + 1);
        Host.RunFrames(2);
        var glow = edge.Alpha;
        Assert.True(glow > 0.1f, $"low health shows no glow: {glow}");
        // Thirty frames are half a second at 60 Hz. The glow must equal its first value exactly,
        // so even a slow pulse fails here.
        for (var i = 0; i < 30; i++)
        {
            Host.Frame();
            Assert.Equal(glow, edge.Alpha);
        }
    }

    [Fact]
    public void With_toggle_shooting_a_press_answers_the_hint_and_shooting_goes_on_after_letting_go_until_the_next_press()
    {
        var hud = ShowHud();
        AccessibilitySettings.ToggleShooting = true;
        Host.Tap(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(Host.RunUntil(() => hud.IsActiveTapToStart, 60 * 5), "no hint on the first roof");
        Assert.Equal("Tap to Shoot", hud.TxtTapToStart.Value);

        var (x, y) = (Screen.Width / 2f, Screen.Height / 2f);
        // One press has to do two things: take the hint away and switch shooting on. Host.Tap lets
        // go again, so shooting that is still on five frames later is no longer held by the
        // finger.
        Host.Tap(x, y);
        Host.RunFrames(5);
        Assert.False(hud.IsActiveTapToStart);
        Assert.True(PlayerAnimator.GetBool("Shoot"), "the press did not start the shooting");

        Host.Tap(x, y);
        Host.RunFrames(5);
        Assert.False(PlayerAnimator.GetBool("Shoot"), "the second press did not stop the shooting");
        Host.Tap(x, y);
        Host.RunFrames(5);
        Assert.True(PlayerAnimator.GetBool("Shoot"), "a third press did not start it again");
    }
}
