/*
 * Checks the timed routines of LerpFunctions by stepping a host with fixed frames and reading the
 * target after each step. Play supplies the host and a Runner that owns the routines, so a target
 * can be switched off or destroyed without touching the object that runs them. Most expected
 * numbers follow from one rule: StartRoutine runs the first step at once, and each host frame adds
 * another. ZeroTime builds a routine and a goal check for each name in the large theory, while the
 * remaining tests cover curves, delays, pausing, stopping, and destroyed targets.
 */
using System.Collections;
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Util;

/// <summary>
/// Shares a collection with the other tests that drive the engine, since xUnit runs a collection's
/// tests one after another and Time.TimeScale is static.
/// </summary>
[Collection("Game")]
public sealed class LerpFunctionsTests
{
    /// <summary>A host a frame into play (so the frame time is set) and a behaviour to run routines on.</summary>
    private static (HeadlessHost Host, Runner Runner) Play(float frameSeconds = 0.25f)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        var runner = new SceneObject("Runner").AddComponent<Runner>();
        // The first step inside StartRoutine uses this frame's time. With 0.25 s frames, an
        // undelayed routine therefore stands at 0.25 × (n + 1) seconds after n further frames.
        host.Frame();
        return (host, runner);
    }

    [Fact]
    public void An_eased_move_writes_its_curve_once_a_frame_then_ends()
    {
        var (host, runner) = Play();
        using var _ = host;
        var obj = new SceneObject("m").Transform;
        var zs = new List<float>();

        var routine = runner.StartRoutine(LerpFunctions.Movement(obj, Vector3.UnitZ, 1f));
        // Already holds the value for 0.25 s, because starting the routine has run its first step.
        zs.Add(obj.Position.Z);
        for (var i = 0; i < 3; i++)
        {
            host.Frame();
            zs.Add(obj.Position.Z);
        }
        // The goal was written in the third frame, but the routine still waits at that step and
        // needs one more frame to run off its end.
        Assert.False(routine.IsDone);
        host.Frame();

        Assert.True(routine.IsDone);
        // The values belong to progress 0.25, 0.5, 0.75 and 1. The first equals 3t² - 2t³ applied
        // twice: 0.25 gives 0.15625, which gives 0.06561. The curve is symmetric, so the third is
        // 1 - 0.06561.
        Assert.Equal([0.06561f, 0.5f, 0.93439f, 1f], zs.Select(z => MathF.Round(z, 5)));
    }

    [Fact]
    public void Starters_run_nothing_until_started_and_read_the_start_after_the_delay()
    {
        var (host, runner) = Play();
        using var _ = host;
        var obj = new SceneObject("m").Transform;
        // Creating the enumerator runs none of its body, so the frame below must leave the object
        // at zero.
        var routine = LerpFunctions.LinearMovementWithDelay(obj, Vector3.UnitX * 10f, 1f, 0.5f);
        host.Frame();
        Assert.Equal(Vector3.Zero, obj.Position);

        runner.StartRoutine(routine);
        host.Frame();
        // Moves the object during the 0.5 s delay. A start captured when the routine was made or
        // started would still be zero.
        obj.Position = Vector3.UnitX * 6f;
        host.Frame();

        // The second frame ends the delay and takes the first quarter step: 6 + (10 - 6) × 0.25 =
        // 7. From a start of zero it would be 2.5.
        Assert.Equal(7f, obj.Position.X, 3);
    }

    [Fact]
    public void At_time_scale_zero_delays_never_elapse_and_progress_holds()
    {
        var (host, runner) = Play();
        using var _ = host;
        var delayed = new SceneObject("d").Transform;
        var running = new SceneObject("r").Transform;
        // Started before time stops, so it has made a quarter of its progress and has a value part
        // of the way to hold.
        runner.StartRoutine(LerpFunctions.LocalScale(running, Vector3.One * 3f, 1f));
        Time.TimeScale = 0f;
        runner.StartRoutine(LerpFunctions.LocalMovementWithDelay(delayed, Vector3.UnitY, 0.5f, 0.25f));
        var held = running.LocalScale;

        host.RunFrames(40);
        Assert.Equal(Vector3.Zero, delayed.LocalPosition);
        Assert.Equal(held, running.LocalScale);

        Time.TimeScale = 1f;
        // Eight frames make 2 s, more than the 0.75 s that the delayed move needs for its wait and
        // its run together.
        host.RunFrames(8);
        Assert.Equal(Vector3.UnitY, delayed.LocalPosition);
        Assert.Equal(Vector3.One * 3f, running.LocalScale);
    }

    [Fact]
    public void A_stopped_routine_leaves_its_last_value_and_writes_no_more()
    {
        var (host, runner) = Play();
        using var _ = host;
        var obj = new SceneObject("m").Transform;
        var move = LerpFunctions.LinearMovement(obj, Vector3.UnitX * 4f, 1f);
        runner.StartRoutine(move);
        host.Frame();

        // Stopping takes the same enumerator that was started, which is why it is kept in a
        // variable.
        runner.StopRoutine(move);
        host.RunFrames(4);

        // Two steps of 0.25 s were taken, so x is half of 4. The four later frames would have
        // carried a running move to the goal.
        Assert.Equal(2f, obj.Position.X, 3);
    }

    [Theory]
    [InlineData(nameof(LerpFunctions.Movement), false)]
    [InlineData(nameof(LerpFunctions.MovementWithDelay), true)]
    [InlineData(nameof(LerpFunctions.LinearMovement), false)]
    [InlineData(nameof(LerpFunctions.LinearMovementWithDelay), true)]
    [InlineData(nameof(LerpFunctions.MovementFolliwingTransform), false)]
    [InlineData(nameof(LerpFunctions.LocalMovement), false)]
    [InlineData(nameof(LerpFunctions.LocalMovementWithDelay), true)]
    [InlineData(nameof(LerpFunctions.LocalLinearMovement), false)]
    [InlineData(nameof(LerpFunctions.LocalLinearMovementWithDelay), true)]
    [InlineData(nameof(LerpFunctions.LocalScale), false)]
    [InlineData(nameof(LerpFunctions.LocalScaleWithDelay), true)]
    [InlineData(nameof(LerpFunctions.RotationEuler), false)]
    [InlineData(nameof(LerpFunctions.RotationEulerWithDelay), true)]
    [InlineData(nameof(LerpFunctions.RotationEulerWithDelay) + "Accuracy", true)]
    [InlineData(nameof(LerpFunctions.RotationLocalEuler), false)]
    [InlineData(nameof(LerpFunctions.RotationEulerAngle), false)]
    [InlineData(nameof(LerpFunctions.ImageSmoothFiller), false)]
    [InlineData(nameof(LerpFunctions.ImageSmoothAlpha), false)]
    [InlineData(nameof(LerpFunctions.ChangeRbDragWithDelay), true)]
    [InlineData(nameof(LerpFunctions.ChangeOrthoCameraSize), false)]
    [InlineData(nameof(LerpFunctions.LookAtObjectForWhile), false)]
    [InlineData(nameof(LerpFunctions.Activate), true)]
    [InlineData(nameof(LerpFunctions.Deactivate), true)]
    [InlineData(nameof(LerpFunctions.WorkingAnimator), true)]
    public void A_zero_time_reaches_the_goal_at_once_and_ends_even_while_paused(string member, bool waitsFirst)
    {
        var (host, runner) = Play();
        using var _ = host;
        Time.TimeScale = 0f;
        // Play left a frame time of 0.25 s behind. This frame replaces it with zero, so the
        // routine sees no elapsed time and no duration, a case where a plain elapsed / duration
        // would be 0 / 0, which is NaN in floating point.
        host.Frame();
        var (routine, reached) = ZeroTime(member);

        // Members without a wait must write their goal inside this call, since no frame runs
        // before the check.
        var running = runner.StartRoutine(routine);
        if (waitsFirst)
        {
            Assert.False(reached(), "a wait, even of no time, takes the first step");
            host.Frame();
        }
        Assert.True(reached(), "the first step after any wait writes the goal");
        // Gives the routine the step it may need to finish after writing its goal.
        host.Frame();

        Assert.True(running.IsDone);
    }

    /// <summary>The member started with no duration (and no delay) on fresh targets, and whether its goal is written.</summary>
    private static (IEnumerator Routine, Func<bool> Reached) ZeroTime(string member)
    {
        // A fresh target stands at the origin with scale one and no turn, so every goal below is a
        // real change, except where a case first prepares the target itself.
        var t = new SceneObject("target").Transform;
        var goal = new Vector3(1f, 2f, 3f);
        var turn = new Vector3(0f, 90f, 0f);
        // Returns a check that reads the target anew on each call, so the same delegate can report
        // false before the wait and true after it.
        Func<bool> At(Func<Vector3> read, Vector3 expected) => () => Vector3.Distance(read(), expected) < 1e-3f;
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot above 0.9999 allows a difference of about 1.6 degrees.
        bool Turned() => MathF.Abs(Quaternion.Dot(t.Rotation, Rotations.Euler(turn.X, turn.Y, turn.Z))) > 0.9999f;
        switch (member)
        {
            case nameof(LerpFunctions.Movement): return (LerpFunctions.Movement(t, goal, 0f), At(() => t.Position, goal));
            case nameof(LerpFunctions.MovementWithDelay): return (LerpFunctions.MovementWithDelay(t, goal, 0f, 0f), At(() => t.Position, goal));
            case nameof(LerpFunctions.LinearMovement): return (LerpFunctions.LinearMovement(t, goal, 0f), At(() => t.Position, goal));
            case nameof(LerpFunctions.LinearMovementWithDelay): return (LerpFunctions.LinearMovementWithDelay(t, goal, 0f, 0f), At(() => t.Position, goal));
            // The check is constant, so this case shows no more than that the routine ends.
            case nameof(LerpFunctions.MovementFolliwingTransform): return (LerpFunctions.MovementFolliwingTransform(t, goal, 0f), () => true);
            case nameof(LerpFunctions.LocalMovement): return (LerpFunctions.LocalMovement(t, goal, 0f), At(() => t.LocalPosition, goal));
            case nameof(LerpFunctions.LocalMovementWithDelay): return (LerpFunctions.LocalMovementWithDelay(t, goal, 0f, 0f), At(() => t.LocalPosition, goal));
            case nameof(LerpFunctions.LocalLinearMovement): return (LerpFunctions.LocalLinearMovement(t, goal, 0f), At(() => t.LocalPosition, goal));
            case nameof(LerpFunctions.LocalLinearMovementWithDelay): return (LerpFunctions.LocalLinearMovementWithDelay(t, goal, 0f, 0f), At(() => t.LocalPosition, goal));
            case nameof(LerpFunctions.LocalScale): return (LerpFunctions.LocalScale(t, goal, 0f), At(() => t.LocalScale, goal));
            case nameof(LerpFunctions.LocalScaleWithDelay): return (LerpFunctions.LocalScaleWithDelay(t, goal, 0f, 0f), At(() => t.LocalScale, goal));
            case nameof(LerpFunctions.RotationEuler): return (LerpFunctions.RotationEuler(t, turn, 0f), Turned);
            case nameof(LerpFunctions.RotationEulerWithDelay): return (LerpFunctions.RotationEulerWithDelay(t, turn, 0f, 0f), Turned);
            // The suffix is no member name; it selects the overload with a fifth argument, which
            // shares its nameof with the case above.
            case nameof(LerpFunctions.RotationEulerWithDelay) + "Accuracy": return (LerpFunctions.RotationEulerWithDelay(t, turn, 0f, 0f, 0f), Turned);
            case nameof(LerpFunctions.RotationLocalEuler): return (LerpFunctions.RotationLocalEuler(t, turn, 0f), Turned);
            case nameof(LerpFunctions.RotationEulerAngle): return (LerpFunctions.RotationEulerAngle(t, turn, 0f, 0f), Turned);
            case nameof(LerpFunctions.ImageSmoothFiller):
                {
                    var image = t.SceneObject.AddComponent<Image>();
                    // Starts empty so that reaching 0.5 is a change. The exact comparison works
                    // because the goal itself is written at the end and 0.5 has an exact float
                    // form.
                    image.FillAmount = 0f;
                    return (LerpFunctions.ImageSmoothFiller(image, 0.5f, 0f), () => image.FillAmount == 0.5f);
                }
            case nameof(LerpFunctions.ImageSmoothAlpha):
                {
                    var image = t.SceneObject.AddComponent<Image>();
                    return (LerpFunctions.ImageSmoothAlpha(image, 0.25f, 0f), () => image.Color.A == 0.25f);
                }
            case nameof(LerpFunctions.ChangeRbDragWithDelay):
                {
                    var body = t.SceneObject.AddComponent<RigidBody>();
                    return (LerpFunctions.ChangeRbDragWithDelay(0f, body, 3f, 0f), () => body.Drag == 3f);
                }
            case nameof(LerpFunctions.ChangeOrthoCameraSize):
                {
                    var camera = t.SceneObject.AddComponent<Camera>();
                    return (LerpFunctions.ChangeOrthoCameraSize(camera, 2f, 7f, 0f), () => camera.OrthographicSize == 7f);
                }
            case nameof(LerpFunctions.LookAtObjectForWhile):
                {
                    var target = new SceneObject("looked at").Transform;
                    target.Position = new Vector3(5f, 0f, 0f);
                    // From the origin the target lies along +X, so a finished turn has that as its
                    // forward direction.
                    return (LerpFunctions.LookAtObjectForWhile(t, target, 0f, onlyY: false), () => Vector3.Distance(t.Forward, Vector3.UnitX) < 1e-3f);
                }
            case nameof(LerpFunctions.Activate):
                // Must be off first, or the check would hold before the routine had done anything.
                // Deactivate needs no such step because a new object is active.
                t.SceneObject.SetActive(false);
                return (LerpFunctions.Activate(t.SceneObject, 0f), () => t.SceneObject.ActiveSelf);
            case nameof(LerpFunctions.Deactivate): return (LerpFunctions.Deactivate(t.SceneObject, 0f), () => !t.SceneObject.ActiveSelf);
            // Serves WorkingAnimator, but would also catch any name missing above, so a new row in
            // the theory needs its own case here.
            default:
                {
                    var animator = t.SceneObject.AddComponent<Animator>();
                    return (LerpFunctions.WorkingAnimator(t.SceneObject, 0f, false), () => !animator.Enabled);
                }
        }
    }

    [Fact]
    public void The_angle_blend_turns_the_short_way_and_the_plain_blend_does_not()
    {
        var (host, runner) = Play();
        using var _ = host;
        var shortWay = new SceneObject("s").Transform;
        var longWay = new SceneObject("l").Transform;
        // From 350 to 10 degrees is +20 through zero, or -340 the long way round, so the two
        // blends part clearly at the halfway point.
        shortWay.EulerAngles = longWay.EulerAngles = new Vector3(0f, 350f, 0f);

        runner.StartRoutine(LerpFunctions.RotationEuler(shortWay, new Vector3(0f, 10f, 0f), 1f));
        runner.StartRoutine(LerpFunctions.RotationEulerAngle(longWay, new Vector3(0f, 10f, 0f), 1f, 0f));
        // With the step taken at the start, this makes 0.5 s of 1 s, where a symmetric curve gives
        // exactly half of the turn.
        host.Frame();

        Assert.True(MathF.Abs(Quaternion.Dot(shortWay.Rotation, Quaternion.Identity)) > 0.9999f, "half of +20 from 350 is 0");
        Assert.True(MathF.Abs(Quaternion.Dot(longWay.Rotation, Rotations.Euler(0f, 180f, 0f))) > 0.9999f, "half of -340 from 350 is 180");
        host.RunFrames(4);
        Assert.Equal(10f, shortWay.EulerAngles.Y, 2);
    }

    [Fact]
    public void The_alpha_fade_drives_only_alpha()
    {
        var (host, runner) = Play();
        using var _ = host;
        var image = new SceneObject("img").AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f, 1f);

        runner.StartRoutine(LerpFunctions.ImageSmoothAlpha(image, 0f, 1f));
        host.Frame();
        // Changes red to green in mid-fade and keeps the current alpha. If the routine had stored
        // the whole colour at its start, the next step would bring red back.
        image.Color = new Color(0f, 1f, 0f, image.Color.A);
        host.RunFrames(3);

        Assert.Equal(new Color(0f, 1f, 0f, 0f), image.Color);
    }

    [Fact]
    public void Fill_camera_size_and_drag_reach_their_goals()
    {
        var (host, runner) = Play();
        using var _ = host;
        var image = new SceneObject("img").AddComponent<Image>();
        image.FillAmount = 0f;
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var body = new SceneObject("body").AddComponent<RigidBody>();
        body.Drag = 4f;

        runner.StartRoutine(LerpFunctions.ImageSmoothFiller(image, 0.8f, 0.5f));
        runner.StartRoutine(LerpFunctions.ChangeOrthoCameraSize(camera, 2f, 10f, 0.5f));
        runner.StartRoutine(LerpFunctions.ChangeRbDragWithDelay(0.25f, body, 0f, 0.5f));
        // The drag routine waits first, so unlike the other two it has written nothing yet.
        Assert.Equal(4f, body.Drag);
        // Three frames make 0.75 s, just the sum of the drag routine's 0.25 and 0.5. The other two
        // finish earlier and must stay at their goals.
        host.RunFrames(3);

        Assert.Equal(0.8f, image.FillAmount, 4);
        Assert.Equal(10f, camera.OrthographicSize, 4);
        Assert.Equal(0f, body.Drag, 4);
    }

    [Fact]
    public void Delayed_switches_act_once_and_a_destroyed_target_ends_them_quietly()
    {
        var (host, runner) = Play();
        using var _ = host;
        var shown = new SceneObject("shown");
        shown.SetActive(false);
        var doomed = new SceneObject("doomed");
        var moving = new SceneObject("moving");

        runner.StartRoutine(LerpFunctions.Activate(shown, 0.5f));
        var hide = runner.StartRoutine(LerpFunctions.Deactivate(doomed, 0.5f));
        var move = runner.StartRoutine(LerpFunctions.Movement(moving.Transform, Vector3.UnitX, 1f));
        host.Frame();
        Assert.False(shown.ActiveSelf);
        // Both targets go while their routines are still under way, one in its delay and one in
        // mid-move. The Runner lives on, so the routines themselves have to notice.
        SceneObject.Destroy(doomed);
        SceneObject.Destroy(moving);
        host.RunFrames(3);

        Assert.True(shown.ActiveSelf);
        Assert.True(hide.IsDone);
        Assert.True(move.IsDone);
        // An exception thrown in a routine might not reach the test, so the host's log is searched
        // as well.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Looking_only_about_the_vertical_turns_two_percent_of_the_way_a_frame()
    {
        var (host, runner) = Play();
        using var _ = host;
        var looker = new SceneObject("looker").Transform;
        var target = new SceneObject("target").Transform;
        // Seen from the origin this is 90 degrees about the vertical, and also 45 degrees up,
        // which onlyY must ignore.
        target.Position = new Vector3(10f, 10f, 0f);

        runner.StartRoutine(LerpFunctions.LookAtObjectForWhile(looker, target, 1f, onlyY: true));

        // No frame has run since the start, so this is one step: 2 percent of 90 is 1.8.
        Assert.Equal(new Vector3(0f, 1.8f, 0f), looker.EulerAngles, new Vector3Comparer(0.01f));
    }

    private sealed class Runner : Behaviour;

    /// <summary>
    /// Lets Assert.Equal accept vectors whose distance is within the tolerance, the bound included.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can count as equal and must then share a hash code, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
