using System.Collections;

namespace Skyhook.Engine;

/// <summary>
/// Runs every routine. Frame waits resume in the routine phase of a later frame than the one they began in
/// (so a routine started this frame first resumes next frame); physics waits resume at the next physics step;
/// end-of-frame waits after rendering. Routines die with their owner's object or its deactivation.
/// </summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    static RoutineScheduler() => StaticReset.Register(Running.Clear);

    internal static int Count => Running.Count;

    internal static Routine Start(Behaviour owner, IEnumerator enumerator)
    {
        ArgumentNullException.ThrowIfNull(enumerator);
        var routine = new Routine(owner, enumerator);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive or destroyed");
            routine.Stop();
            return routine;
        }
        Running.Add(routine);
        routine.Advance();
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

    internal static void ResumeFrame() => Resume(Routine.WaitKind.NextFrame);

    internal static void ResumePhysics() => Resume(Routine.WaitKind.PhysicsStep);

    internal static void ResumeEndOfFrame() => Resume(Routine.WaitKind.EndOfFrame);

    private static void Resume(Routine.WaitKind phase)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            if (r.IsDone)
                continue;
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (IsDue(r, phase))
                r.Advance();
        }
        Running.RemoveAll(static r => r.IsDone);
    }

    private static bool IsDue(Routine r, Routine.WaitKind phase) => phase switch
    {
        Routine.WaitKind.PhysicsStep => r.Wait == Routine.WaitKind.PhysicsStep && Time.PhysicsStepCount > r.WaitStep,
        Routine.WaitKind.EndOfFrame => r.Wait == Routine.WaitKind.EndOfFrame,
        _ => r.Wait is not (Routine.WaitKind.PhysicsStep or Routine.WaitKind.EndOfFrame) && r.IsFrameWaitOver(),
    };
}
