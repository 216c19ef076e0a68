namespace Skyhook.Engine;

/// <summary>
/// Advances every tween once a frame, in scaled time (frozen at time scale 0). A tween whose target is destroyed
/// or deactivated ends without completing. Ended slots go back to a free list, so a warm game starts tweens
/// without allocating.
/// </summary>
internal static class TweenSystem
{
    private static readonly List<TweenSlot> Running = [];
    private static readonly Stack<TweenSlot> Free = new();
    private static int _serial;

    static TweenSystem() => StaticReset.Register(Reset);

    internal static int Count
    {
        get
        {
            var n = 0;
            foreach (var slot in Running)
            {
                if (slot.Running)
                    n++;
            }
            return n;
        }
    }

    internal static TweenSlot Rent()
    {
        var slot = Free.Count > 0 ? Free.Pop() : new TweenSlot();
        slot.Serial = ++_serial;
        slot.Running = true;
        slot.Paused = false;
        slot.Elapsed = 0f;
        slot.Completed = null;
        Running.Add(slot);
        return slot;
    }

    /// <summary>Runs the callbacks of the tweens that finish this frame; tweens they start first move next frame.</summary>
    internal static void Advance()
    {
        var delta = Time.DeltaTime;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = Running[i];
            if (!slot.Running || slot.Paused)
                continue;
            if (!slot.Target.IsAlive || !slot.Target.SceneObject.ActiveInHierarchy)
            {
                slot.Running = false;
                continue;
            }
            slot.Elapsed += delta;
            if (!slot.Apply())
                continue;
            slot.Running = false;
            var completed = slot.Completed;
            slot.Completed = null;
            if (completed != null)
                World.Guard(completed);
        }
        Compact();
    }

    /// <summary>Ends every tween of the target; with <paramref name="complete"/> it jumps to the end and reports.</summary>
    internal static int Kill(Transform target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var slot = Running[i];
            if (slot.Running && ReferenceEquals(slot.Target, target))
            {
                End(slot, complete);
                n++;
            }
        }
        return n;
    }

    internal static int SetPaused(Transform target, bool paused)
    {
        var n = 0;
        foreach (var slot in Running)
        {
            if (slot.Running && ReferenceEquals(slot.Target, target))
            {
                slot.Paused = paused;
                n++;
            }
        }
        return n;
    }

    internal static void End(TweenSlot slot, bool complete)
    {
        slot.Running = false;
        if (!complete)
            return;
        slot.Elapsed = slot.Duration;
        if (slot.Target.IsAlive)
            slot.Apply();
        var completed = slot.Completed;
        slot.Completed = null;
        if (completed != null)
            World.Guard(completed);
    }

    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var slot = Running[i];
            if (slot.Running)
            {
                Running[kept++] = slot;
                continue;
            }
            slot.Clear();
            Free.Push(slot);
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static void Reset()
    {
        Running.Clear();
        Free.Clear();
        _serial = 0;
    }
}
