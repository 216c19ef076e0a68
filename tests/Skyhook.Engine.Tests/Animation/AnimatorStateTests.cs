/*
 * Checks the animator's state machine and its clip sampling by stepping a headless engine through
 * a known number of frames, then comparing states, normalized times and transforms. MakeFighter
 * supplies a small Idle, Shooting and Die graph, while the last two tests build their own rigs
 * because they need child objects and keyed tracks. A test opens its host first, creates objects,
 * runs frames so the animator gets going, then pokes it and asserts. Settings such as
 * Time.TimeScale are static, so the shared xUnit collection matters: tests inside it do not run in
 * parallel with one another.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Animation;

[Collection("Engine")]
public sealed class AnimatorStateTests
{
    /// <summary>
    /// Idle is added first, and the tests rely on the animator being in it after the first frames
    /// without any Play call. Reordering the AddState lines could therefore break tests that never
    /// mention the order.
    /// </summary>
    private static Animator MakeFighter()
    {
        var animator = new SceneObject("Enemy").AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 1f, looping: true));
        animator.AddState("Shooting", new AnimationClip("Shooting", 0.5f, looping: true));
        animator.AddState("Die", new AnimationClip("Die", 0.4f));
        animator.AddParameter("Shoot", AnimatorParameterType.Bool);
        animator.AddParameter("Die", AnimatorParameterType.Trigger);
        animator.AddTransition("Idle", "Shooting", null, AnimatorCondition.IsTrue("Shoot"));
        animator.AddTransition("Shooting", "Idle", null, AnimatorCondition.IsFalse("Shoot"));
        // A null source ties this transition to no particular state; the trigger test takes it
        // from Idle. A set trigger that was not consumed could fire it again after the return to
        // Idle.
        animator.AddTransition(null, "Die", null, AnimatorCondition.Triggered("Die"));
        // Exit time is in passes of the clip, not seconds: 1 means one full pass, which is 0.4 s
        // for Die. No condition is given, so finishing the clip is enough to leave.
        animator.AddTransition("Die", "Idle", exitTime: 1f);
        return animator;
    }

    [Fact]
    public void A_bool_flag_moves_between_states_both_ways()
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        host.RunFrames(2);
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("Shoot", true);
        // Setting the flag does not switch state by itself; the transition is evaluated during a
        // frame, and one frame is enough. The flag is still set afterwards, unlike a trigger.
        host.Frame();
        Assert.True(animator.IsInState("Shooting"));
        Assert.True(animator.GetBool("Shoot"));

        animator.SetBool("Shoot", false);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires()
    {
        // At 0.1 s a frame the 0.4 s Die clip needs about four frames, so the frame after
        // SetTrigger still finds it in Die, and the eight that follow carry it well past the end.
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var animator = MakeFighter();
        host.Frame();

        animator.SetTrigger("Die");
        host.Frame();
        Assert.True(animator.IsInState("Die"));
        Assert.False(animator.IsTriggerSet("Die"));

        // Once the one-pass clip ends the exit-time transition returns to Idle, and the spent trigger does not send it back.
        host.RunFrames(8);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        host.Frame();

        animator.SetTrigger("Die");
        animator.ResetTrigger("Die");
        host.RunFrames(3);

        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Play_switches_at_once_so_the_new_length_is_readable_immediately()
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        host.RunFrames(10);

        animator.Play("Die");

        // No frame runs between Play and this read, so the name, the length and the zero time must
        // come from the switch itself. After a frame the normalized time could no longer be
        // compared with exactly 0.
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Die"));
        Assert.Equal(0.4f, info.Length);
        Assert.Equal(0f, info.NormalizedTime);
    }

    [Fact]
    public void Playing_the_current_state_restarts_it()
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        host.RunFrames(10);
        // Guards the final assertion: without proof that Idle had advanced, a time of 0 after Play
        // would not show a restart.
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime > 0f);

        animator.Play("Idle");

        Assert.Equal(0f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_reported_once_and_change_nothing()
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        host.Frame();

        animator.Play("Dance");
        animator.SetBool("Jump", true);
        // The repeat is deliberate. Assert.Single demands exactly one matching entry, so a second
        // warning for the same name would fail the test.
        animator.SetBool("Jump", true);
        // Shoot exists but as a Bool, which makes this a type mismatch instead of an unknown name,
        // with its own message.
        animator.SetFloat("Shoot", 2f);

        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.GetBool("Jump"));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("'Dance'", StringComparison.Ordinal));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("'Jump'", StringComparison.Ordinal));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("is a Bool, not a Float", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, false)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, true)]
    public void At_time_scale_zero_only_unscaled_animators_move(AnimatorUpdateMode mode, bool moves)
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        animator.UpdateMode = mode;
        host.Frame();
        var before = animator.GetCurrentStateInfo(0).NormalizedTime;

        Time.TimeScale = 0f;
        host.RunFrames(30);

        var after = animator.GetCurrentStateInfo(0).NormalizedTime;
        // Idle lasts 1 s, so 30 frames at the host's default step of 1/60 s add 0.5 to the
        // normalized time. That stays below a full pass, so looping does not disturb the sum. The
        // frozen case is compared exactly because no time at all may be added.
        if (moves)
            Assert.Equal(before + 0.5f, after, 1e-3f);
        else
            Assert.Equal(before, after);
    }

    [Fact]
    public void A_disabled_animator_holds_its_place()
    {
        using var host = new HeadlessHost();
        var animator = MakeFighter();
        host.Frame();
        animator.Enabled = false;
        var before = animator.GetCurrentStateInfo(0).NormalizedTime;

        host.RunFrames(10);

        Assert.Equal(before, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Tracks_move_and_turn_a_child_by_path()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var rig = new SceneObject("Player");
        var body = new SceneObject("Body");
        body.Transform.SetParent(rig.Transform);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(body.Transform);
        var clip = new AnimationClip("Swing", 1f);
        // The path starts below the object holding the animator, so it names Body and Arm but not
        // Player. Only the last part is moved, which the final assertion on Body confirms.
        clip.AddTrack("Body/Arm", TrackProperty.LocalPosition).Key(0f, Vector3.Zero).Key(1f, new Vector3(0f, 2f, 0f));
        clip.AddTrack("Body/Arm", TrackProperty.LocalEulerAngles, TrackInterpolation.Smooth).Key(0f, Vector3.Zero).Key(1f, new Vector3(0f, 0f, 80f));
        rig.AddComponent<Animator>().AddState("Swing", clip);

        host.RunFrames(1);

        // One 0.25 s frame reaches a quarter of the 1 s clip, and linear interpolation gives 0.25
        // × 2 = 0.5.
        Assert.Equal(0.5f, arm.Transform.LocalPosition.Y, 1e-4f);
        // Smoothstep at a quarter of the way: 0.15625 of the span.
        Assert.Equal(12.5f, arm.Transform.LocalEulerAngles.Z, 1e-2f);

        host.RunFrames(10);
        // Eleven frames add up to 2.75 s, far beyond the clip. It does not loop, so the arm holds
        // the last key.
        Assert.Equal(2f, arm.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(0f, body.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_state_first_entered_late_fires_its_events_and_rebind_puts_its_parts_back_as_they_were_at_the_start()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var rig = new SceneObject("Rig");
        var recorder = rig.AddComponent<EventRecorder>();
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(rig.Transform);
        arm.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var die = new AnimationClip("Die", 0.5f).AddEvent(0.25f, "End");
        die.AddTrack("Arm", TrackProperty.LocalPosition).Key(0f, new Vector3(0f, 5f, 0f)).Key(0.5f, new Vector3(0f, 9f, 0f));
        var animator = rig.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 1f, looping: true));
        animator.AddState("Die", die);
        host.RunFrames(2);

        // Moved by a script while only the idle state has played: the rest pose is still the one from before.
        arm.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        animator.Play("Die");
        // Three frames cover 0.75 s of a 0.5 s clip: the event at 0.25 s is passed once and the
        // arm ends on the last key, Y = 9.
        host.RunFrames(3);
        Assert.Equal(1, recorder.Count("End"));
        Assert.Equal(9f, arm.Transform.LocalPosition.Y, 1e-4f);

        animator.Rebind();
        // The arm returns to X = 1, its position before the first frame, not to the X = 3 set just
        // before Die was played. A rest pose captured on first entry to Die would give 3 here.
        Assert.Equal(new Vector3(1f, 0f, 0f), arm.Transform.LocalPosition);
        host.Frame();
        Assert.True(animator.IsInState("Idle"));
    }
}
