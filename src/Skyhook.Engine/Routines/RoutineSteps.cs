using System.Collections;

namespace Skyhook.Engine;

/// <summary>
/// A routine written as a reusable object instead of an iterator method. A compiler-made iterator is a new object on
/// every call; one of these is set up again and started or yielded once more, so a routine that runs once per event
/// makes nothing new.
/// <para>
/// How to write one: name the steps in an enum whose first value is the first step. The subclass's Begin method sets
/// the run's arguments and calls <see cref="Rewind"/>. <see cref="RunStep"/> runs the step it is given and returns one
/// of the waits, each naming the step that runs after it (<see cref="WaitFrame"/>, <see cref="WaitPhysicsStep"/>,
/// <see cref="WaitSeconds"/>, <see cref="WaitFor"/> a nested routine), or <see cref="Finish"/>. A run ends at
/// <see cref="Finish"/> or at a step that throws; then <see cref="OnEnded"/> lets go of what the run held. The wait of
/// <see cref="WaitSeconds"/> belongs to this object, so runs never share one.
/// </para>
/// </summary>
public abstract class RoutineSteps<TStep> : IEnumerator
    where TStep : struct, Enum
{
    private readonly WaitForSeconds _seconds = new(0f);
    private TStep _next;

    /// <summary>What the last step waits for, as an iterator's <c>yield return</c> would leave it.</summary>
    public object? Current { get; private set; }

    /// <summary>From <see cref="Rewind"/> until the run ends (its last step, or a step that threw).</summary>
    public bool Running { get; private set; }

    public bool MoveNext()
    {
        if (!Running)
            return false;
        Current = null;
        var going = false;
        try
        {
            going = RunStep(_next);
            return going;
        }
        finally
        {
            if (!going)
            {
                Running = false;
                Current = null;
                OnEnded();
            }
        }
    }

    /// <summary>Runs one step; returns one of the waits, or <see cref="Finish"/>.</summary>
    protected abstract bool RunStep(TStep step);

    /// <summary>Sets the routine up for a new run from its first step; the Begin method calls it.</summary>
    protected void Rewind()
    {
        _next = default;
        Current = null;
        Running = true;
    }

    /// <summary>Called once when a run ends, by its last step or by a step that threw.</summary>
    protected virtual void OnEnded()
    {
    }

    /// <summary>Runs <paramref name="next"/> in the next frame.</summary>
    protected bool WaitFrame(TStep next) => Wait(null, next);

    /// <summary>Runs <paramref name="next"/> at the next physics step.</summary>
    protected bool WaitPhysicsStep(TStep next) => Wait(WaitForFixedUpdate.Instance, next);

    /// <summary>Runs <paramref name="next"/> after this many seconds of scaled time.</summary>
    protected bool WaitSeconds(float seconds, TStep next)
    {
        _seconds.Seconds = seconds;
        return Wait(_seconds, next);
    }

    /// <summary>Runs the nested routine at once, to its end, then <paramref name="next"/> right after its last step.</summary>
    protected bool WaitFor(IEnumerator routine, TStep next) => Wait(routine, next);

    /// <summary>Ends the run.</summary>
    protected static bool Finish() => false;

    private bool Wait(object? wait, TStep next)
    {
        Current = wait;
        _next = next;
        return true;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("A reusable routine is set up again through its Begin method.");
}
