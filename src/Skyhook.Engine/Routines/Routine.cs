using System.Collections;

namespace Skyhook.Engine;

/// <summary>
/// A running stepwise routine: a stack of enumerators (a yielded enumerator runs nested, at once) and the wait
/// that the top one is in. Yield <c>null</c> for the next frame, a wait object, an <see cref="AsyncOperation"/>,
/// another <see cref="Routine"/> or a nested enumerator.
/// </summary>
public sealed class Routine
{
    // The running enumerator, and those it was yielded from below it; most routines never nest, so the stack is
    // made on the first nesting only.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    internal Routine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        _top = root;
    }

    public Behaviour Owner { get; }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator Root { get; }

    public bool IsDone { get; private set; }

    internal WaitKind Wait { get; private set; }

    internal object? WaitTarget { get; private set; }

    /// <summary>Frame in which the current wait began: frame waits resume only in a later frame.</summary>
    internal int WaitFrame { get; private set; }

    internal long WaitStep { get; private set; }

    internal float ResumeAt { get; private set; }

    public void Stop()
    {
        IsDone = true;
        _top = null;
        _below?.Clear();
        WaitTarget = null;
    }

    /// <summary>Runs the routine until its next wait or its end. A failing step ends it and is logged.</summary>
    internal void Advance()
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
                    _top = null;
                    IsDone = true;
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
            case Routine:
                Wait = WaitKind.Routine;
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
    internal bool IsFrameWaitOver()
    {
        if (Time.FrameCount <= WaitFrame)
            return false;
        return Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => Time.GameTime >= ResumeAt,
            WaitKind.RealSeconds => Time.UnscaledTime >= ResumeAt,
            WaitKind.Operation => ((AsyncOperation)WaitTarget!).IsDone,
            WaitKind.Routine => ((Routine)WaitTarget!).IsDone,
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

    internal enum WaitKind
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
