/*
 * Pins down the order of moments within a frame, how many physics steps a frame gets, and what
 * happens when time stops or a behaviour throws. Recorder components write "label.moment@frame"
 * into a journal, and the tests compare it with the exact expected sequence. Changing the frame
 * loop's order will fail here first. The step counts rest on a fixed physics step of 0.02 s.
 */
namespace Skyhook.Engine.Tests.Core;

[Collection("Engine")]
public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_its_moments_in_order()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var journal = new List<string>();
        var r = new SceneObject("a").AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "a";
        r.StartRoutine(r.EndOfFrames());
        r.StartRoutine(r.EveryFrame("routine"));
        // Drops whatever was journaled before the first frame, so the comparison covers frame 1
        // alone. The host's 0.02 s frame equals one physics step, giving one FixedUpdate per
        // frame.
        journal.Clear();

        host.Frame();

        Assert.Equal(
            ["a.Start@1", "a.FixedUpdate@1", "a.Update@1", "routine@1", "a.LateUpdate@1", "EndOfFrame@1"],
            journal);

        journal.Clear();
        host.Frame();
        Assert.Equal(
            ["a.FixedUpdate@2", "a.Update@2", "routine@2", "a.LateUpdate@2", "EndOfFrame@2"],
            journal);
    }

    [Fact]
    public void A_behaviour_made_during_update_starts_before_its_first_physics_step()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var journal = new List<string>();
        var maker = new SceneObject("maker").AddComponent<Recorder>();
        maker.OnUpdate = _ =>
        {
            // OnUpdate runs on each frame, so this guard limits the creation to the first.
            if (Time.FrameCount != 1)
                return;
            var made = new SceneObject("made").AddComponent<Recorder>();
            made.Label = "made";
            // Assigned after AddComponent, by which time Awake and OnEnable have already gone to
            // the component's own list. The shared journal therefore begins with Start, on the
            // frame after creation.
            made.Journal = journal;
        };

        host.RunFrames(2);

        Assert.Equal(
            ["made.Start@2", "made.FixedUpdate@2", "made.Update@2", "made.LateUpdate@2"],
            journal);
    }

    [Theory]
    [InlineData(0.25f, 8)]
    [InlineData(0.1f, 5)]
    [InlineData(1f / 60f, 0)]
    [InlineData(5f, 8)]
    public void Physics_steps_follow_the_frame_time_with_a_clamp(float frameSeconds, int expectedSteps)
    {
        using var host = new HeadlessHost(frameSeconds: frameSeconds);
        host.Frame();
        Assert.Equal(expectedSteps, FrameLoop.StepsLastFrame);
    }

    [Fact]
    public void A_long_frame_does_not_carry_its_surplus_steps_into_the_next()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        host.Frame();
        Assert.Equal(8, FrameLoop.StepsLastFrame);

        host.FrameSeconds = 0.02f;
        host.Frame();
        // The long frame left about four whole steps unrun. Had they been carried over, this 0.02
        // s frame would run around five; at most a leftover fraction may add one.
        Assert.InRange(FrameLoop.StepsLastFrame, 1, 2);
    }

    [Fact]
    public void Time_scale_zero_runs_no_physics_step_and_freezes_game_time()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        Time.TimeScale = 0f;
        host.RunFrames(3);
        Assert.Equal(0, Time.PhysicsStepCount);
        Assert.Equal(0f, Time.GameTime);
        // Three frames of 0.1 s make 0.3 s; the slightly lower bound leaves room for float
        // rounding.
        Assert.True(Time.UnscaledTime > 0.29f);
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_others_still_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Created before the good one so that it updates first; otherwise the good update would
        // already be done when the exception is thrown.
        var bad = new SceneObject("bad").AddComponent<Recorder>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = new SceneObject("good").AddComponent<Recorder>();
        good.Label = "good";
        good.Journal = journal;

        host.Frame();

        Assert.Contains("good.Update@1", journal);
        Assert.True(host.Log.Contains("boom"));
    }
}
