/*
 * Checks easing curves directly, and tweens by stepping a HeadlessHost with a fixed frame length.
 * Most cases use 0.25 s frames, so a one-second linear tween covers a quarter of its way per frame
 * and the expected positions can be worked out by hand. Tweens start through static calls and move
 * as the host runs frames, so poses are read after Frame or RunFrames. The handle returned by a
 * call, or the target transform, then controls the tween.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenTests
{
    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
            // Progress beyond 1 is held at the end value: 7 gives 1, not an extrapolation of the
            // curve.
            Assert.Equal(1f, Easing.Evaluate(ease, 7f), 4);
        }
        // Quadratic ease-in squares its input, so 0.5 gives 0.25.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 4);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f, "OutBack overshoots before it settles");
    }

    [Fact]
    public void A_move_follows_its_curve_in_scaled_time_and_reports_once_at_the_end()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var mover = new SceneObject("m");
        var completions = 0;
        var tween = Tween.Move(mover.Transform, new Vector3(0f, 0f, 100f), 1f, Ease.Linear).OnComplete(() => completions++);

        host.Frame();
        Assert.Equal(25f, mover.Transform.Position.Z, 3);
        // Five frames at scale 0 add no tween time, so Z stays at 25. Two more quarters then reach
        // 75 with the tween still active, and the next one ends it at 100.
        Time.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(25f, mover.Transform.Position.Z, 3);
        Time.TimeScale = 1f;
        host.RunFrames(2);
        Assert.True(tween.IsActive);
        host.Frame();

        Assert.Equal(100f, mover.Transform.Position.Z, 3);
        Assert.False(tween.IsActive);
        // Frames run past the end show that the callback is not raised again.
        host.RunFrames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_turn_goes_the_short_way()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var turner = new SceneObject("t");
        turner.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        // The way through 0 is 20 degrees, against 340 the other way. At 0.5 s it takes two frames
        // of 10 degrees each.
        Tween.Rotate(turner.Transform, new Vector3(0f, 10f, 0f), 0.5f, Ease.Linear);

        host.Frame();
        var halfway = Rotations.Euler(0f, 0f, 0f);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped before comparing.
        Assert.True(MathF.Abs(Quaternion.Dot(halfway, turner.Transform.Rotation)) > 0.9999f, "Halfway from 350 to 10 is 0");
        host.Frame();
        Assert.Equal(10f, turner.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Killing_leaves_the_pose_and_skips_the_callback_unless_completing()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var log = new List<string>();
        Tween.Move(a.Transform, Vector3.UnitX * 8f, 1f, Ease.Linear).OnComplete(() => log.Add("a"));
        Tween.Move(b.Transform, Vector3.UnitX * 8f, 1f, Ease.Linear).OnComplete(() => log.Add("b"));
        host.Frame();

        // Both objects stand at 2 after one frame. The plain kill leaves a there without its
        // callback, while the completing kill takes b to 8 and logs it. The return value counts
        // the tweens ended.
        Assert.Equal(1, Tween.Kill(a.Transform));
        Assert.Equal(1, Tween.Kill(b.Transform, complete: true));
        // Enough frames for a to reach 8 if its tween were still running.
        host.RunFrames(4);

        Assert.Equal(2f, a.Transform.Position.X, 3);
        Assert.Equal(8f, b.Transform.Position.X, 3);
        Assert.Equal(["b"], log);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_continues_it_from_there()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var obj = new SceneObject("p");
        var tween = Tween.Move(obj.Transform, Vector3.UnitY * 4f, 1f, Ease.Linear);
        host.Frame();
        tween.Pause();
        host.RunFrames(3);
        Assert.Equal(1f, obj.Transform.Position.Y, 3);
        Assert.True(tween.IsPaused);

        // Three paused frames leave Y at 1, so the next frame gives 2; counting the paused time
        // would have finished the move.
        Assert.Equal(1, Tween.Play(obj.Transform));
        host.Frame();
        Assert.Equal(2f, obj.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_tween_ends_with_its_target_and_its_old_handle_controls_nothing_afterwards()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var gone = new SceneObject("gone");
        var hidden = new SceneObject("hidden");
        var completions = 0;
        var first = Tween.Move(gone.Transform, Vector3.One, 1f).OnComplete(() => completions++);
        Tween.Move(hidden.Transform, Vector3.One, 1f).OnComplete(() => completions++);
        // Both targets go away before the first frame, one destroyed and one deactivated, and
        // neither may report a completion.
        SceneObject.Destroy(gone);
        hidden.SetActive(false);
        host.Frame();
        Assert.False(first.IsActive);

        // The freed slot is reused; the stale handle must not reach the new tween.
        var other = new SceneObject("other");
        var second = Tween.Move(other.Transform, Vector3.UnitZ * 4f, 1f, Ease.Linear);
        first.Kill();
        first.Pause();
        host.Frame();

        // One frame of a 4-unit move gives 1, so neither the Kill nor the Pause through the old
        // handle took effect.
        Assert.True(second.IsActive);
        Assert.Equal(1f, other.Transform.Position.Z, 3);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_zero_duration_lands_on_the_goal_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("z");
        var done = false;
        Tween.Move(obj.Transform, new Vector3(3f, 4f, 5f), 0f).OnComplete(() => done = true);
        host.Frame();
        Assert.Equal(new Vector3(3f, 4f, 5f), obj.Transform.Position);
        Assert.True(done);
    }
}
