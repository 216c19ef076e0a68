/*
 * Checks when plain iterator routines start, resume and end. The tests start them on a Recorder
 * behaviour with StartRoutine, step a HeadlessHost and compare log entries of the form name@frame,
 * where "/step" marks a resume inside a physics step. A routine runs up to its first yield within
 * StartRoutine itself, so its first entry carries the frame in which it was started. The last two
 * tests cover Routine handles that outlive their run, whose record a later routine may take up.
 */
using System.Collections;

namespace Skyhook.Engine.Tests.Core;

[Collection("Engine")]
public sealed class RoutineTests
{
    /// <summary>
    /// Yields the same wait object each time and logs after each resume, so a run gives one start
    /// entry and then one entry per step.
    /// </summary>
    private static IEnumerator Record(List<string> log, string name, object? wait, int steps = 3)
    {
        log.Add($"{name}:start@{Time.FrameCount}");
        for (var i = 0; i < steps; i++)
        {
            yield return wait;
            log.Add($"{name}@{Time.FrameCount}{(Time.InFixedStep ? "/step" : "")}");
        }
    }

    [Fact]
    public void A_routine_started_during_a_frame_first_resumes_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        owner.OnUpdate = r =>
        {
            if (Time.FrameCount == 2)
                r.StartRoutine(Record(log, "r", null, 2));
        };

        host.RunFrames(4);

        // Frame 2 has only the start entry: a routine started in Update is not resumed again
        // before that frame is over.
        Assert.Equal(["r:start@2", "r@3", "r@4"], log);
    }

    [Fact]
    public void A_physics_wait_resumes_inside_the_next_physics_step()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var log = new List<string>();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        owner.StartRoutine(Record(log, "p", WaitForFixedUpdate.Instance, 2));

        // With frames of 0.02 s, each of the two frames is expected to hold one physics step.
        host.RunFrames(2);

        Assert.Equal(["p:start@0", "p@1/step", "p@2/step"], log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var log = new List<string>();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        // Set before the routines start, so the scaled wait gains nothing from its first frame on.
        Time.TimeScale = 0f;
        owner.StartRoutine(Record(log, "scaled", new WaitForSeconds(0.25f), 1));
        owner.StartRoutine(Record(log, "real", new WaitForSecondsRealtime(0.25f), 1));

        host.RunFrames(10);
        // Three frames of 0.1 s pass the 0.25 s of the real-time wait, hence frame 3. The scaled
        // wait is still at zero after ten.
        Assert.Equal(["scaled:start@0", "real:start@0", "real@3"], log);

        Time.TimeScale = 1f;
        host.RunFrames(3);
        // Scaled time starts to count in frame 11 and reaches 0.3 s in frame 13.
        Assert.Equal("scaled@13", log[^1]);
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_its_parent_resumes_right_after_its_last_step()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();

        IEnumerator Child()
        {
            log.Add($"child@{Time.FrameCount}");
            yield return null;
            log.Add($"child-end@{Time.FrameCount}");
        }

        IEnumerator Parent()
        {
            log.Add($"parent@{Time.FrameCount}");
            yield return Child();
            log.Add($"parent-after@{Time.FrameCount}");
        }

        var owner = new SceneObject("o").AddComponent<Recorder>();
        owner.StartRoutine(Parent());
        host.RunFrames(2);

        // Nesting costs no frame of its own: the child starts in its parent's frame, and the
        // parent goes on in the frame in which the child ends.
        Assert.Equal(["parent@0", "child@0", "child-end@1", "parent-after@1"], log);
    }

    [Fact]
    public void A_routine_asked_of_an_inactive_object_does_not_start_and_says_so_as_information()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("put away").AddComponent<Recorder>();
        owner.SceneObject.SetActive(false);
        var log = new List<string>();

        owner.StartRoutine(Record(log, "r", null));

        // Not even the part before the first yield ran, which would have logged "r:start@0".
        Assert.Empty(log);
        var entry = Assert.Single(host.Log.Entries, e => e.Message.StartsWith("Routine not started", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, entry.Level);
    }

    [Fact]
    public void Routines_end_with_their_object_destroyed_or_deactivated_but_not_with_the_behaviour_disabled()
    {
        using var host = new HeadlessHost();
        var disabled = new SceneObject("disabled").AddComponent<Recorder>();
        var deactivated = new SceneObject("deactivated").AddComponent<Recorder>();
        var destroyed = new SceneObject("destroyed").AddComponent<Recorder>();
        var a = disabled.StartRoutine(disabled.EveryFrame("a"));
        var b = deactivated.StartRoutine(deactivated.EveryFrame("b"));
        var c = destroyed.StartRoutine(destroyed.EveryFrame("c"));

        // The three owners are changed after their routines have logged frame 0, so a later entry
        // can only come from a routine that went on.
        disabled.Enabled = false;
        deactivated.SceneObject.SetActive(false);
        SceneObject.Destroy(destroyed.SceneObject);
        host.RunFrames(2);
        // Activating the object again must not revive the routine that ended when it was put away;
        // b stays at its one entry.
        deactivated.SceneObject.SetActive(true);
        host.Frame();

        Assert.False(a.IsDone);
        Assert.True(b.IsDone);
        Assert.True(c.IsDone);
        Assert.Equal(["a@0", "a@1", "a@2", "a@3"], disabled.Journal.Where(e => e.StartsWith("a@", StringComparison.Ordinal)));
        Assert.Equal(["b@0"], deactivated.Journal.Where(e => e.StartsWith("b@", StringComparison.Ordinal)));
    }

    [Fact]
    public void StopRoutine_stops_that_routine_object_only()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        // Both run the same method with the same argument, so only the handle tells them apart.
        var first = owner.StartRoutine(owner.EveryFrame("x"));
        var second = owner.StartRoutine(owner.EveryFrame("x"));

        owner.StopRoutine(first);
        host.Frame();

        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_an_async_operation_and_another_routine()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // The scene's builder makes the object "extra", so finding it after the wait shows that
        // the load had finished before the routine resumed.
        Scenes.Register(3, "Extra", () => _ = new SceneObject("extra"));
        var owner = new SceneObject("o").AddComponent<Recorder>();

        IEnumerator Load()
        {
            yield return Scenes.LoadAdditiveAsync(3);
            log.Add($"loaded@{Time.FrameCount}:{SceneObject.Find("extra") != null}");
        }

        IEnumerator WaitOther(Routine other)
        {
            yield return other;
            log.Add($"after@{Time.FrameCount}");
        }

        var load = owner.StartRoutine(Load());
        owner.StartRoutine(WaitOther(load));
        host.RunFrames(3);

        // The waiter resumes in the very frame in which the routine it waits for ends, not one
        // frame later.
        Assert.Equal(["loaded@1:True", "after@1"], log);
    }

    [Fact]
    public void A_handle_kept_past_its_routines_end_stops_nothing_and_a_waiter_on_it_is_not_held_by_the_next_routine()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var owner = new SceneObject("o").AddComponent<Recorder>();

        // WaitEnded captures this variable, not its value. It reads it in frame 1, after the
        // handle has been assigned below.
        Routine ended = default;

        IEnumerator WaitEnded()
        {
            yield return null;
            yield return ended;
            log.Add($"after@{Time.FrameCount}");
        }

        // The one-step routine ends in frame 1, after its waiter began to wait on it; the routine started in
        // frame 2 takes up its record before the waiter looks again.
        owner.StartRoutine(WaitEnded());
        ended = owner.StartRoutine(Record(log, "a", null, 1));
        Routine next = default;
        owner.OnUpdate = r =>
        {
            if (Time.FrameCount == 2)
                next = r.StartRoutine(r.EveryFrame("b"));
        };
        host.RunFrames(2);

        // Both calls use the handle of a run that is over, at a time when its record serves the
        // routine "b". Entries b@3 and b@4 show that they did not reach it.
        ended.Stop();
        owner.StopRoutine(ended);
        host.RunFrames(2);

        Assert.True(ended.IsDone);
        Assert.False(next.IsDone);
        Assert.Equal(["b@2", "b@3", "b@4"], owner.Journal.Where(e => e.StartsWith("b@", StringComparison.Ordinal)));
        // The waiter goes on in frame 2 although "b" is then running in the same record, so it
        // waits for the run it was given and not for whatever the record holds.
        Assert.Equal(["a:start@0", "a@1", "after@2"], log);
        // A handle that never belonged to a routine counts as done, so waiting on it cannot hold
        // anyone up.
        Assert.True(default(Routine).IsDone);
    }

    [Fact]
    public void A_routine_that_takes_up_a_stopped_routines_record_starts_clean()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();

        IEnumerator Parent()
        {
            yield return Record(log, "child", new WaitForSeconds(100f), 5);
            log.Add("parent-after");
        }

        // Stopped while nested and in a long wait: nothing of it may run again, and its owner's stops must not
        // reach the routine that takes up its record.
        var former = new SceneObject("former").AddComponent<Recorder>();
        // Kept in a variable, because the test later stops the routine by its iterator as well as
        // by its handle.
        var parent = Parent();
        var stopped = former.StartRoutine(parent);
        former.StopRoutine(stopped);
        host.RunFrames(2);

        var owner = new SceneObject("o").AddComponent<Recorder>();
        var fresh = owner.StartRoutine(Record(log, "fresh", null, 2));
        // Neither call may stop "fresh", which another behaviour owns.
        former.StopAllRoutines();
        former.StopRoutine(parent);
        host.RunFrames(3);

        Assert.True(stopped.IsDone);
        Assert.True(fresh.IsDone);
        // "fresh" resumes one frame after it starts, so nothing of the former 100 s wait is left
        // in the record. No further child entry and no "parent-after" means the stopped pair
        // stayed stopped.
        Assert.Equal(["child:start@0", "fresh:start@2", "fresh@3", "fresh@4"], log);
    }
}
