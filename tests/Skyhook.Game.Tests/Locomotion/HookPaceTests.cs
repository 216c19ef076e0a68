/*
 * Measures hook and landing speeds as distance covered over a counted number of physics steps, and
 * finds the rehook's let-go point by counting UnHook messages. The timed tests note a start, call
 * RunSteps and compare the distance with speed times steps times Time.FixedDeltaTime. Every test
 * launches a host of its own.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

/// <summary>The paces a player feels between roofs: the hook head's flight, the rehook's let-go point and the landing.</summary>
public sealed class HookPaceTests
{
    /// <summary>
    /// With steps of 0.02 s, three steps are 0.06 s: 120 units of hook flight or 30 units of
    /// landing.
    /// </summary>
    private const int Steps = 3;

    [Fact]
    public void The_hook_head_flies_at_the_anchor_at_2000_units_a_second()
    {
        using var host = GameHost.Launched();
        var hook = Hook;
        var anchor = LevelGenerator.NextElement!.Transform;
        hook.CheckForGrapple();
        var head = hook.TheHook!.Transform;
        var start = head.Position;
        // An anchor nearer than the timed flight would end it early, and the distance below would
        // show the gap instead of the speed.
        Assert.True(Vector3.Distance(start, anchor.Position) > 2000f * Steps * Time.FixedDeltaTime, "the anchor is too close to time the flight");

        RunSteps(host, Steps);

        Assert.Equal(2000f * Steps * Time.FixedDeltaTime, Vector3.Distance(start, head.Position), 0.5f);
        // The distance alone would also fit a head flying the wrong way, so its direction is
        // compared with the anchor's, in degrees.
        Assert.Equal(0f, Vectors.Angle(head.Position - start, anchor.Position - start), 0.5f);
    }

    /// <summary>The rehook lets go once the next anchor is within half the level's anchor spacing, measured along the row.</summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, true)]
    public void The_rehook_lets_go_once_the_anchor_is_within_half_the_spacing(float beyondHalf, bool letsGo)
    {
        using var host = GameHost.Launched();
        var unhooks = 0;
        Translator.Add<MoveProtocol>(code => unhooks += (MoveProtocol)code == MoveProtocol.UnHook ? 1 : 0);
        var hook = Hook;
        var anchor = LevelGenerator.NextElement!.Transform;
        var half = 0.5f * Sources.Game.Config.LevelSettings[0].MaxDistance;
        // Only Z moves, so any sideways or height offset to the anchor stays. The rows put it one
        // unit outside or one unit inside half the spacing along Z.
        anchor.Position = anchor.Position with { Z = hook.Transform.Position.Z + half + beyondHalf };

        hook.StartReHook();
        host.RunFrames(5);

        // An exact count also fails if the let-go is sent again during the five frames.
        Assert.Equal(letsGo ? 1 : 0, unhooks);
    }

    [Fact]
    public void The_landing_brings_the_move_point_down_at_500_units_a_second()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var machine = move.Machine!;
        var target = ForwardState.currentFloor!.GroundedPoints[0].Position;
        machine.ChangeState(new LandingTo(machine));
        // The point is placed after the state change, so nothing done on entry can move the start.
        // It hangs straight above the target, which makes the remaining distance pure height: 300
        // - 30 = 270 with 0.02 s steps.
        machine.player.Position = target + new Vector3(0f, 300f, 0f);

        RunSteps(host, Steps);

        Assert.Equal(300f - 500f * Steps * Time.FixedDeltaTime, Vector3.Distance(machine.player.Position, target), 0.01f);
    }

    /// <summary>
    /// Runs whole frames until the step counter has grown by the given number. A frame that ran
    /// several steps could overshoot, so the final equality fails there instead of letting a wrong
    /// distance reach the caller.
    /// </summary>
    private static void RunSteps(HeadlessHost host, int steps)
    {
        var until = Time.PhysicsStepCount + steps;
        Assert.True(host.RunUntil(() => Time.PhysicsStepCount >= until, 60));
        Assert.Equal(until, Time.PhysicsStepCount);
    }
}
