/*
 * Checks when an Animator fires the events of its clip and what becomes of an event with no
 * fitting receiver. MakeAnimated puts an EventRecorder and an Animator on one object, a
 * HeadlessHost steps frames of a fixed length, and the test then reads the recorder's counts or
 * the host's log. Frame length times frame count gives the clip time covered, and the expected
 * counts follow from that.
 */
namespace Skyhook.Engine.Tests.Animation;

[Collection("Engine")]
public sealed class AnimatorEventTests
{
    /// <summary>
    /// No test calls Play to begin with, so they rely on the first state added, "Loop", being the
    /// one that plays. "Other" lasts 5 s, longer than a test that switches to it runs.
    /// </summary>
    private static (Animator Animator, EventRecorder Recorder) MakeAnimated(AnimationClip clip)
    {
        var obj = new SceneObject("Rig");
        var recorder = obj.AddComponent<EventRecorder>();
        var animator = obj.AddComponent<Animator>();
        animator.AddState("Loop", clip);
        animator.AddState("Other", new AnimationClip("Other", 5f));
        return (animator, recorder);
    }

    /// <summary>
    /// The three cases cover 2.5, 2.52 and 2.5 s. Begin is due at 0, 1 and 2 s, Beat at 0.25, 1.25
    /// and 2.25 s, End at 1 and 2 s.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 150)]
    [InlineData(0.07f, 36)]
    [InlineData(0.25f, 10)]
    public void Loop_events_fire_once_per_pass_whatever_the_frame_length(float frameSeconds, int frames)
    {
        using var host = new HeadlessHost(frameSeconds: frameSeconds);
        var clip = new AnimationClip("Cycle", 1f, looping: true)
            .AddEvent(0f, "Begin")
            .AddEvent(0.25f, "Beat")
            .AddEvent(1f, "End");
        var (_, recorder) = MakeAnimated(clip);

        host.RunFrames(frames); // about 2.5 s: three passes begun, two finished

        Assert.Equal(3, recorder.Count("Begin"));
        Assert.Equal(3, recorder.Count("Beat"));
        Assert.Equal(2, recorder.Count("End"));
    }

    [Fact]
    public void A_frame_longer_than_the_clip_fires_the_event_of_every_pass_it_crosses()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var (_, recorder) = MakeAnimated(new AnimationClip("Flutter", 0.1f, looping: true).AddEvent(0.05f, "Beat"));

        host.RunFrames(4);

        // Four frames make 1 s, or ten passes of 0.1 s, with beats due at 0.05, 0.15 and so on to
        // 0.95 s. One frame spans two and a half passes.
        Assert.Equal(10, recorder.Count("Beat"));
    }

    [Fact]
    public void A_one_pass_clip_fires_its_end_event_once_and_holds()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var (animator, recorder) = MakeAnimated(new AnimationClip("Once", 0.5f).AddEvent(0.5f, "End"));

        // Two seconds is four times the clip's length, so an end event that repeated while the
        // clip holds would be counted again.
        host.RunFrames(20);

        Assert.Equal(1, recorder.Count("End"));
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime >= 1f);
    }

    [Fact]
    public void An_event_passes_its_argument_to_its_receiver()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var (_, recorder) = MakeAnimated(new AnimationClip("Punch", 1f).AddEvent(0.2f, "Hit", 7).AddEvent(0.4f, "Hit", 3));

        host.RunFrames(6);

        Assert.Equal([7, 3], recorder.Hits);
    }

    /// <summary>A receiver answers a name only with the argument it takes; otherwise the event is reported as unreceived.</summary>
    [Theory]
    [InlineData("Hit", "strong")]
    [InlineData("Beat", 4)]
    public void An_event_whose_argument_its_receiver_does_not_take_is_reported_and_not_run(string name, object argument)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var (_, recorder) = MakeAnimated(new AnimationClip("Punch", 1f).AddEvent(0.2f, name, argument));

        host.RunFrames(6);

        Assert.Equal(0, recorder.Count(name));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{name}'", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_component_that_receives_an_event_runs_it()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var (_, first) = MakeAnimated(new AnimationClip("Cycle", 1f).AddEvent(0.2f, "Beat"));
        var second = first.SceneObject.AddComponent<EventRecorder>();

        host.RunFrames(4);

        Assert.Equal((1, 1), (first.Count("Beat"), second.Count("Beat")));
    }

    [Fact]
    public void A_missing_receiver_is_reported_once_when_bound_not_every_pass()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        MakeAnimated(new AnimationClip("Cycle", 0.3f, looping: true).AddEvent(0.1f, "NoSuchMethod"));

        // Three seconds make about ten passes of the 0.3 s clip, yet one log entry is allowed.
        host.RunFrames(30);

        Assert.Single(host.Log.Entries, e => e.Message.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_that_switches_state_ends_the_old_clips_pass()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        // Both events fall inside the first 0.25 s frame, so Beat is already due when SwitchAway
        // changes the state, and it must still be dropped.
        var clip = new AnimationClip("Cycle", 1f, looping: true).AddEvent(0.1f, "SwitchAway").AddEvent(0.2f, "Beat");
        var (animator, recorder) = MakeAnimated(clip);
        recorder.SwitchTarget = animator;

        host.RunFrames(8);

        Assert.Equal(1, recorder.Count("SwitchAway"));
        Assert.Equal(0, recorder.Count("Beat"));
        Assert.True(animator.IsInState("Other"));
    }
}
