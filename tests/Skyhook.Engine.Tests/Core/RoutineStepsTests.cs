/*
 * Runs a RoutineSteps routine through its different waits and checks the frame in which each step
 * resumes. EveryWait's RunStep logs the step, then returns a wait that names the step to follow,
 * until Finish ends the run. The tests start it with StartRoutine(routine.Begin()), step a
 * HeadlessHost with 0.1 s frames and read the log, Running and Ended.
 */
using System.Collections;

namespace Skyhook.Engine.Tests.Core;

[Collection("Engine")]
public sealed class RoutineStepsTests
{
    /// <summary>Every wait of the base once, in a row; with <see cref="FailAt"/> set, that step throws.</summary>
    private sealed class EveryWait(List<string> log) : RoutineSteps<EveryWait.Step>
    {
        public enum Step
        {
            Frame,
            Physics,
            Seconds,
            Nested,
            Last,
        }

        public Step? FailAt { get; set; }

        public int Ended { get; private set; }

        /// <summary>
        /// Rewind comes before each start, so that one instance can run again from its first step.
        /// </summary>
        public EveryWait Begin()
        {
            Rewind();
            return this;
        }

        protected override bool RunStep(Step step)
        {
            // Logged before the throw, so a failing step still shows in the log.
            log.Add($"{step}@{Time.FrameCount}{(Time.InFixedStep ? "/step" : "")}");
            if (step == FailAt)
                throw new InvalidOperationException("step failed");
            return step switch
            {
                Step.Frame => WaitFrame(Step.Physics),
                Step.Physics => WaitPhysicsStep(Step.Seconds),
                Step.Seconds => WaitSeconds(0.25f, Step.Nested),
                Step.Nested => WaitFor(Child(), Step.Last),
                _ => Finish(),
            };
        }

        /// <summary>
        /// Counts runs that ended, whether through Finish or through an exception.
        /// </summary>
        protected override void OnEnded() => Ended++;

        private IEnumerator Child()
        {
            log.Add($"child@{Time.FrameCount}");
            yield return null;
            log.Add($"child-end@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Each_wait_resumes_its_named_step_and_a_begun_again_routine_runs_the_same_way_from_its_first_step()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var log = new List<string>();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        var routine = new EveryWait(log);

        owner.StartRoutine(routine.Begin());
        Assert.True(routine.Running);
        host.RunFrames(8);
        // The first step runs inside StartRoutine, in frame 0. The 0.25 s wait takes three frames
        // of 0.1 s, from 2 to 5, and Last runs in the same frame as the child's end.
        Assert.Equal(["Frame@0", "Physics@1", "Seconds@2/step", "Nested@5", "child@5", "child-end@6", "Last@6"], log);
        Assert.False(routine.Running);
        Assert.Equal(1, routine.Ended);
        Assert.Null(routine.Current);

        log.Clear();
        owner.StartRoutine(routine.Begin());
        host.RunFrames(8);
        // The same run again, with each frame number 8 higher.
        Assert.Equal(["Frame@8", "Physics@9", "Seconds@10/step", "Nested@13", "child@13", "child-end@14", "Last@14"], log);
        Assert.Equal(2, routine.Ended);
    }

    [Fact]
    public void A_step_that_throws_ends_the_run_once_and_is_logged()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var log = new List<string>();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        var routine = new EveryWait(log) { FailAt = EveryWait.Step.Physics };

        owner.StartRoutine(routine.Begin());
        host.RunFrames(4);

        Assert.Equal(["Frame@0", "Physics@1"], log);
        Assert.False(routine.Running);
        Assert.Equal(1, routine.Ended);
        // Stepping a failed routine by hand must not run the failing step again.
        Assert.False(routine.MoveNext());
        Assert.Contains("step failed", host.Log.Lines.Single());
    }
}
