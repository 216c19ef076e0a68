/*
 * Plays a launched stage through running, falling, hooking, taking hits and clearing, and compares
 * the result with exact distances, physics steps and frames. Listeners go on the Translator bus
 * before the event they wait for, since they record what arrives from then on. The hook tests
 * first set CooldownTimer to the full cooldown, because CheckForGrapple refuses to fire below it.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

public sealed class MovementTests
{
    [Fact]
    public void The_run_stops_to_shoot_once_the_distance_left_falls_below_three_quarters_of_the_roof()
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        var floor = ForwardState.currentFloor!;
        var start = floor.GroundedPoints[0].Position;
        var end = floor.Ender!.Position;
        var length = Vector3.Distance(start, end);
        float? left = null;
        // Despite its name, MiddleRoof comes a quarter of the way along. The distance is taken
        // inside the handler, at the moment of the message, and later messages are ignored.
        Translator.Add<MoveProtocol>(code =>
        {
            if (code is MoveProtocol.MiddleRoof && left is null)
                left = Vector3.Distance(Gameplay.Instance.movePoint!.Transform.Position, end);
        });

        Assert.True(host.RunUntil(() => left is not null, 60 * 30), "The run never stopped to shoot");

        // The run moves a step at a time, so the crossing can be noticed up to one step late. On a
        // roof 100 long the stop comes with 75 left, or less by at most one step.
        var step = Sources.Game.Config.Speed * Time.FixedDeltaTime;
        Assert.InRange(left!.Value, 0.75f * length - step, 0.75f * length);
        Assert.True(left > 0.5f * length, "The stop came at the middle, not at a quarter of the way");
    }

    [Fact]
    public void A_fall_sends_nothing_for_one_second_then_fall_every_step()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var falls = new List<long>();
        Translator.Add<ScreenMessageProtocol>(code =>
        {
            if (code is ScreenMessageProtocol.Fall)
                falls.Add(Time.PhysicsStepCount);
        });

        Translator.Send(MoveProtocol.EndPlatform);
        var fellAt = Time.PhysicsStepCount;
        Assert.Equal(MoveBaseState.Type.Fall, move.Machine!.CurrentState);
        host.RunSeconds(1.5f);

        Assert.NotEmpty(falls);
        // One second is 50 physics steps; the two extra allow for where in a frame the fall began.
        Assert.InRange(falls[0] - fellAt, 50, 52);
        // The step numbers must run on without a gap or a repeat, such as 51, 52, 53.
        Assert.Equal(Enumerable.Range(0, falls.Count).Select(i => falls[0] + i), falls);
    }

    [Fact]
    public void The_hook_fires_only_once_its_cooldown_in_frames_has_passed()
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        var hook = Hook;
        hook.GrapplingCooldown = 10f;
        // The timer counts up in frames and a shot sets it to 0. Starting it at the limit lets the
        // first shot go at once.
        hook.CooldownTimer = 10f;

        hook.CheckForGrapple();
        var first = SceneObject.Find(Grapple_Base.HookName);
        Assert.NotNull(first);
        Assert.True(hook.IsHooked);

        host.RunFrames(9);
        var flown = first.Transform.Position;
        hook.CheckForGrapple();
        Assert.Same(first, SceneObject.Find(Grapple_Base.HookName));
        // A refused shot must change nothing: the timer stays at 9 instead of starting again, and
        // the head stays where it was.
        Assert.Equal((9f, flown), (hook.CooldownTimer, first.Transform.Position));

        // This tenth frame brings the timer to 10, which is enough to fire.
        host.Frame();
        hook.CheckForGrapple();
        // A new shot: the cooldown starts again and a head (the pooled one, given back on the let-go) leaves the gun.
        var second = SceneObject.Find(Grapple_Base.HookName);
        Assert.NotNull(second);
        Assert.Equal(0f, hook.CooldownTimer);
        Assert.Equal(hook.ShootPoint!.Transform.Position, second.Transform.Position);
    }

    [Fact]
    public void A_head_that_comes_to_rest_on_its_anchor_hooks_the_player_and_straightens_the_rope()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        Hook.CooldownTimer = Hook.GrapplingCooldown;

        Hook.CheckForGrapple();
        Assert.True(host.RunUntil(() => move.isHook, 120), "The head never came to rest");

        Assert.True(Hook.RopeStraight);
        Assert.True(Hook.LR1!.Enabled && Hook.LR2!.Enabled);
        // A straight rope is drawn with its two ends alone.
        Assert.Equal(2, Hook.LR1.PositionCount);
        Assert.Equal(LevelGenerator.NextElement!.Transform.Position, SceneObject.Find(Grapple_Base.HookName)!.Transform.Position);

        Hook.UnHook();
        host.Frame();
        Assert.False(move.isHook);
        Assert.False(Hook.LR1.Enabled);
        Assert.Null(SceneObject.Find(Grapple_Base.HookName));
    }

    [Fact]
    public void Health_of_one_hundred_survives_twenty_boss_shots_and_ends_on_the_twenty_first()
    {
        using var host = GameHost.Launched();
        var hook = Hook;
        var reported = new List<int>();
        Translator.Add<DataProtocol>((code, data) =>
        {
            if (code is DataProtocol.PlayerHit)
                reported.Add((int)data);
        });

        // 20 hits of 5 use up exactly 100. Reaching 0 does not end the game; the next hit, taken
        // at 0, does, and health stays at 0 instead of going to -5.
        for (var shot = 0; shot < 20; shot++)
            hook.Hit(5);
        Assert.Equal(0, hook.health);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);

        hook.Hit(5);
        Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState);
        Assert.Equal(0, hook.health);
        // PlayerHit carries the health left after the hit, 100 - 5, not the damage.
        Assert.Equal(95, reported[0]);
    }

    [Fact]
    public void The_camera_rig_follows_the_swing_and_goes_with_the_player_when_the_stage_is_cleared()
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var rig = Gameplay.Instance.player!.GetComponentInChildren<TP_Cam>()!;
        Hook.CooldownTimer = Hook.GrapplingCooldown;

        Hook.CheckForGrapple();
        Assert.True(host.RunUntil(() => move.isHook, 120), "The head never came to rest");
        // Once hooked, the rig has no parent, so it would not vanish merely as a child of the
        // player. That is why its removal on Clear is checked separately.
        Assert.Null(rig.Transform.Parent);
        Assert.Same(rig.SceneObject.GetComponentInChildren<Camera>(), Camera.Main);

        Gameplay.Instance.Stage.Clear();
        host.RunFrames(2);
        Assert.False(rig.IsAlive);
    }
}
