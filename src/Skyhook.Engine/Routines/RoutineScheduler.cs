using System.Collections;

namespace Skyhook.Engine;

/// <summary>
/// Runs every routine. Frame waits resume in the routine phase of a later frame than the one they began in
/// (so a routine started this frame first resumes next frame); physics waits resume at the next physics step;
/// end-of-frame waits after rendering. Routines die with their owner's object or its deactivation.
/// The records of ended routines are kept and reused, so starting a routine during play makes nothing new.
/// </summary>
internal static class RoutineScheduler
{
    private static readonly List<RoutineRun> Running = [];
    private static readonly Stack<RoutineRun> Free = new();

    static RoutineScheduler() => StaticReset.Register(Reset);

    internal static int Count => Running.Count;

    internal static Routine Start(Behaviour owner, IEnumerator enumerator)
    {
        ArgumentNullException.ThrowIfNull(enumerator);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            // An object put away (pooled or deactivated) just before its routine would start is normal play, not a fault.
            Log.Info($"Routine not started: '{owner.Name}' is inactive or destroyed");
            return default;
        }
        var run = Free.Count > 0 ? Free.Pop() : new RoutineRun();
        run.Begin(owner, enumerator);
        var routine = new Routine(run);
        Running.Add(run);
        run.Advance();
        return routine;
    }

    internal static void Stop(Behaviour owner, IEnumerator? enumerator)
    {
        if (enumerator == null)
            return;
        foreach (var r in Running)
        {
            if (r.Owner == owner && ReferenceEquals(r.Root, enumerator))
                r.Stop();
        }
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (var r in Running)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    internal static void ResumeFrame() => Resume(RoutineRun.WaitKind.NextFrame);

    internal static void ResumePhysics() => Resume(RoutineRun.WaitKind.PhysicsStep);

    internal static void ResumeEndOfFrame() => Resume(RoutineRun.WaitKind.EndOfFrame);

    private static void Resume(RoutineRun.WaitKind phase)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            if (r.IsDone)
                continue;
            if (!r.Owner!.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (IsDue(r, phase))
                r.Advance();
        }
        RecycleEnded();
    }

    /// <summary>Takes the ended routines out of the running list, in order, and keeps their records for reuse.</summary>
    private static void RecycleEnded()
    {
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var r = Running[i];
            if (r.IsDone)
            {
                r.Recycle();
                Free.Push(r);
            }
            else
            {
                Running[kept++] = r;
            }
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static bool IsDue(RoutineRun r, RoutineRun.WaitKind phase) => phase switch
    {
        RoutineRun.WaitKind.PhysicsStep => r.Wait == RoutineRun.WaitKind.PhysicsStep && Time.PhysicsStepCount > r.WaitStep,
        RoutineRun.WaitKind.EndOfFrame => r.Wait == RoutineRun.WaitKind.EndOfFrame,
        _ => r.Wait is not (RoutineRun.WaitKind.PhysicsStep or RoutineRun.WaitKind.EndOfFrame) && r.IsFrameWaitOver(),
    };

    private static void Reset()
    {
        foreach (var r in Running)
            r.Stop();
        Running.Clear();
        Free.Clear();
    }
}
