using System.Collections;

namespace Skyhook.Engine;

/// <summary>
/// The scheduler's record of a running routine: a stack of enumerators (a yielded enumerator runs nested, at once)
/// and the wait that the top one is in. Yield <c>null</c> for the next frame, a wait object, an
/// <see cref="AsyncOperation"/>, another <see cref="Routine"/> or a nested enumerator. Records are reused: each
/// reuse raises <see cref="Serial"/>, which turns the handles given out before into stale ones.
/// </summary>
internal sealed class RoutineRun
{
    // The running enumerator, and those it was yielded from below it; most routines never nest, so the stack is
    // made on the first nesting only (and kept with the record).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;
    private Routine _waitedRoutine;

    public int Serial { get; private set; }

    public Behaviour? Owner { get; private set; }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator? Root { get; private set; }

    public bool IsDone { get; private set; } = true;

    public WaitKind Wait { get; private set; }

    /// <summary>Frame in which the current wait began: frame waits resume only in a later frame.</summary>
    public int WaitFrame { get; private set; }

    public long WaitStep { get; private set; }

    public float ResumeAt { get; private set; }

    private object? WaitTarget { get; set; }

    /// <summary>Takes up a new routine, as a freshly made record would.</summary>
    public void Begin(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        _top = root;
        IsDone = false;
        Wait = WaitKind.NextFrame;
        WaitFrame = 0;
        WaitStep = 0;
        ResumeAt = 0f;
    }

    /// <summary>Lets go of everything the ended routine held and makes earlier handles stale.</summary>
    public void Recycle()
    {
        Stop();
        Owner = null;
        Root = null;
        Serial++;
    }

    public void Stop()
    {
        IsDone = true;
        _top = null;
        _below?.Clear();
        WaitTarget = null;
        _waitedRoutine = default;
    }

    /// <summary>Runs the routine until its next wait or its end. A failing step ends it and is logged.</summary>
    public void Advance()
    {
        while (!IsDone)
        {
            var top = _top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Stop();
                return;
            }
            if (IsDone)
                return;
            if (!moved)
            {
                if (_below is not { Count: > 0 })
                {
                    Stop();
                    return;
                }
                _top = _below.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                (_below ??= new Stack<IEnumerator>()).Push(top);
                _top = nested;
                continue;
            }
            SetWait(top.Current);
            return;
        }
    }

    private void SetWait(object? yielded)
    {
        WaitFrame = Time.FrameCount;
        WaitStep = Time.PhysicsStepCount;
        WaitTarget = yielded;
        _waitedRoutine = default;
        switch (yielded)
        {
            case WaitForSeconds s:
                Wait = WaitKind.ScaledSeconds;
                ResumeAt = Time.GameTime + s.Seconds;
                break;
            case WaitForSecondsRealtime r:
                Wait = WaitKind.RealSeconds;
                ResumeAt = Time.UnscaledTime + r.Seconds;
                break;
            case WaitForFixedUpdate:
                Wait = WaitKind.PhysicsStep;
                break;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                break;
            case AsyncOperation:
                Wait = WaitKind.Operation;
                break;
            case Routine other:
                Wait = WaitKind.Routine;
                _waitedRoutine = other;
                break;
            case WaitUntil:
                Wait = WaitKind.Condition;
                break;
            default:
                Wait = WaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Whether a frame-phase wait is over (physics and end-of-frame waits are resumed elsewhere).</summary>
    public bool IsFrameWaitOver()
    {
        if (Time.FrameCount <= WaitFrame)
            return false;
        return Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => Time.GameTime >= ResumeAt,
            WaitKind.RealSeconds => Time.UnscaledTime >= ResumeAt,
            WaitKind.Operation => ((AsyncOperation)WaitTarget!).IsDone,
            WaitKind.Routine => _waitedRoutine.IsDone,
            WaitKind.Condition => ConditionHolds(),
            _ => false,
        };
    }

    private bool ConditionHolds()
    {
        try
        {
            return ((WaitUntil)WaitTarget!).Condition();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Stop();
            return false;
        }
    }

    public enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        PhysicsStep,
        EndOfFrame,
        Operation,
        Routine,
        Condition,
    }
}
