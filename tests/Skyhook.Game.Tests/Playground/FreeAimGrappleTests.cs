/*
 * Exercises the playground's first hook, Grapple_Base_Origin, by clicking where named anchors and
 * crates appear on screen. A click either does nothing, hooks a fixed anchor with a spring joint
 * on the player, or pulls a loose crate with the joint on the crate. The remaining tests follow a
 * hooked player through the speed cap, letting go, reuse of the hook's head and reeling in.
 * Positions come from the loaded scene, so the tests depend on its object names and distances.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Playground;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because the scene, camera and playground controller are reached through statics.
/// </summary>
[Collection("Game")]
public sealed class FreeAimGrappleTests
{
    [Fact]
    public void A_click_on_an_anchor_beyond_the_aiming_range_does_nothing()
    {
        using var host = PlaygroundHost.Launched();
        var far = PlaygroundHost.Named("Anchor 4").Transform.Position;
        // Checks the layout first: if Anchor 4 were moved into range, the test would fail here and
        // not at the hook. The distance is taken from the camera, not from the player's body.
        Assert.True(Vector3.Distance(Camera.Main!.Transform.Position, far) > PlaygroundHost.Origin.MaxGrappleRange);

        host.ClickAt(far);

        Assert.Null(SceneObject.Find(Grapple_Base.HookName));
        Assert.False(PlaygroundHost.Origin.IsHooked || PlaygroundHost.Origin.FalseHook || PlaygroundHost.Origin.IsHookedToRigid);
    }

    [Fact]
    public void A_click_on_an_anchor_in_range_hooks_it_and_the_head_flies_there()
    {
        using var host = PlaygroundHost.Launched();
        var anchor = PlaygroundHost.Named("Anchor 1").Transform.Position;

        host.ClickAt(anchor);

        var hook = PlaygroundHost.Origin;
        Assert.True(hook.IsHooked);
        var joint = PlaygroundHost.PlayerBody.GetComponent<SpringJoint>()!;
        // The joint's limits are fractions of the rope's length, so a rope of 20 units gives a
        // maximum of 16 and a minimum of 5. The maximum is below the current length, so the rope
        // pulls at once.
        Assert.Equal(0.8f * hook.CurrentRopeLength, joint.MaxDistance, 3);
        Assert.Equal(0.25f * hook.CurrentRopeLength, joint.MinDistance, 3);
        // The hook counts as hooked straight after the click, while its visible head still has to
        // travel; it gets 120 frames to come within 2 units of the hit point.
        Assert.True(host.RunUntil(() => Vector3.Distance(SceneObject.Find(Grapple_Base.HookName)!.Transform.Position, hook.Hit.Point) < 2f, 120));
        Assert.True(hook.Test69, "the hit-success sound plays once the head arrives");
    }

    [Fact]
    public void A_loose_crate_is_pulled_towards_the_player_instead_of_hooked()
    {
        using var host = PlaygroundHost.Launched();
        var crate = PlaygroundHost.Named("Crate 1");
        var player = PlaygroundHost.PlayerBody;
        var before = Vector3.Distance(crate.Transform.Position, player.Position);

        host.ClickAt(crate.Transform.Position);

        var hook = PlaygroundHost.Origin;
        Assert.True(hook.IsHookedToRigid);
        Assert.False(hook.IsHooked);
        Assert.Same(crate, hook.Pulling);
        Assert.Null(player.GetComponent<SpringJoint>());
        var joint = crate.GetComponent<SpringJoint>()!;
        // For the crate the limit is longer than the rope: 20 units of rope allow 25.
        Assert.Equal(1.25f * hook.CurrentRopeLength, joint.MaxDistance, 3);
        host.RunSeconds(2f);
        Assert.True(Vector3.Distance(crate.Transform.Position, player.Position) < before, "the crate comes closer");
    }

    [Fact]
    public void The_origin_hook_never_ends_a_frame_faster_than_35_units_a_second()
    {
        using var host = PlaygroundHost.Launched();
        var player = PlaygroundHost.PlayerBody;
        host.ClickAt(PlaygroundHost.Named("Anchor 2").Transform.Position);
        // A speed far above the cap, set after hooking, so that the cap has something to cut.
        player.Velocity = new Vector3(0f, 0f, 200f);
        var fastest = 0f;
        host.Press(0f, 0f);
        for (var i = 0; i < 180; i++)
        {
            // The press made before the loop lasts for the first frame and is released before the
            // second, so the frames measured cover both a held and a released button.
            if (i == 1)
                host.Release();
            host.Frame();
            fastest = MathF.Max(fastest, player.Velocity.Length());
        }
        // The lower bound stops a player that never moves from passing; the small margin above the
        // limit allows for float rounding.
        Assert.InRange(fastest, 1f, Grapple_Base_Origin.SpeedLimit + 1e-3f);
        // The readout rounds halves to the even number, so a speed of 34.5 shows as "34".
        Assert.Equal(MathF.Round(player.Velocity.Length(), MidpointRounding.ToEven).ToString("0"),
            PlaygroundHost.Named(Grapple_Base_Origin.VelocityReadoutName).GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(Key.LeftShift)]
    [InlineData(Key.Space)]
    public void Shift_stops_and_lets_go_while_space_lets_go_with_a_boost(Key key)
    {
        using var host = PlaygroundHost.Launched();
        var player = PlaygroundHost.PlayerBody;
        host.ClickAt(PlaygroundHost.Named("Anchor 1").Transform.Position);
        host.RunFrames(10);
        Assert.True(PlaygroundHost.Origin.IsHooked);
        // A known forward speed: Shift must bring it to zero, and Space must add to it.
        player.Velocity = new Vector3(0f, 0f, 20f);

        host.HoldKey(key);
        host.Frame();
        host.ReleaseKey(key);

        Assert.False(PlaygroundHost.Origin.IsHooked);
        // The head is gone from the lookup by name but not destroyed: letting go deactivates it
        // and keeps it for the next shot.
        Assert.Null(SceneObject.Find(Grapple_Base.HookName));
        Assert.Null(player.GetComponent<SpringJoint>());
        if (key == Key.LeftShift)
            Assert.Equal(Vector3.Zero, player.Velocity);
        else
            Assert.True(player.Velocity.Y > 5f && player.Velocity.Z > 20f, $"a boost up and forward, got {player.Velocity}");
    }

    [Fact]
    public void Letting_go_cuts_the_launch_sound_of_the_shot()
    {
        using var host = PlaygroundHost.Launched();
        var hook = PlaygroundHost.Origin;
        host.ClickAt(PlaygroundHost.Named("Anchor 1").Transform.Position);
        // Confirms that the launch sound is the clip playing, so the silence checked at the end is
        // about that sound.
        Assert.Same(hook.LaunchSound, hook.Audio!.Clip);
        Assert.True(hook.Audio.IsPlaying);

        host.HoldKey(Key.LeftShift);
        host.Frame();
        host.ReleaseKey(Key.LeftShift);
        host.Frame();

        Assert.False(hook.Audio.IsPlaying);
    }

    [Fact]
    public void A_head_let_go_goes_back_to_the_scene_pool_and_the_next_shot_takes_the_same_one_out_at_the_player()
    {
        using var host = PlaygroundHost.Launched();
        var hook = PlaygroundHost.Origin;
        host.ClickAt(PlaygroundHost.Named("Anchor 1").Transform.Position);
        var first = SceneObject.Find(Grapple_Base.HookName)!;
        host.RunSeconds(1f);

        host.HoldKey(Key.LeftShift);
        host.Frame();
        host.ReleaseKey(Key.LeftShift);
        Assert.True(first.IsAlive, "a let-go head is kept for the next shot");
        Assert.False(first.ActiveSelf);
        // The timer has to return to its full value before the second click, or that shot could be
        // refused and the reuse never tested.
        Assert.True(host.RunUntil(() => hook.CooldownTimer == hook.GrapplingCooldown, 300));

        host.ClickAt(PlaygroundHost.Named("Anchor 2").Transform.Position);

        Assert.True(hook.IsHooked);
        Assert.Same(first, SceneObject.Find(Grapple_Base.HookName));
        var muzzle = hook.ShootPoint?.Transform.Position ?? hook.Transform.Position;
        // The margin of 5 units covers the flight during the click's own frames.
        Assert.True(Vector3.Distance(first.Transform.Position, muzzle) < 5f, "the head starts from the player, not where it was let go");
    }

    [Fact]
    public void Holding_the_secondary_button_reels_the_player_in_and_lets_go_with_a_hop_on_arrival()
    {
        using var host = PlaygroundHost.Launched();
        var player = PlaygroundHost.PlayerBody;
        var anchor = PlaygroundHost.Named("Anchor 1").Transform.Position;
        host.ClickAt(anchor);
        var hook = PlaygroundHost.Origin;
        var start = Vector3.Distance(player.Position, hook.Hit.Point);

        host.HoldSecondary();
        host.RunFrames(30);
        Assert.True(hook.IsGrappling);
        Assert.True(Vector3.Distance(player.Position, hook.Hit.Point) < start - 5f, "reeling closes the distance");
        Assert.False(player.UseGravity);

        // The secondary button is still held here, so it is the arrival that lets go and gives
        // gravity back, not the release of the button.
        Assert.True(host.RunUntil(() => !hook.IsHooked, 300), "arriving lets go");
        Assert.True(player.UseGravity);
        host.ReleaseSecondary();
    }
}
