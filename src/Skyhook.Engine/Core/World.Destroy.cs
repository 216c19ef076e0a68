/*
 * Destroys objects and components in two stages. Destroy only sets flags and queues the target, so
 * lookups and walks skip it at once while the lists they iterate stay intact. FlushDestroyed later
 * runs the callbacks, unlinks the targets and compacts the world lists. Timed destroys wait in
 * their own list until ProcessTimedDestroys passes them to Destroy, so they too need a later
 * flush.
 */
namespace Skyhook.Engine;

internal static partial class World
{
    /// <summary>
    /// Holds the top object of each destroyed subtree; descendants are already marked dead, so
    /// destroying one afterwards queues nothing.
    /// </summary>
    private static readonly List<SceneObject> DestroyQueue = [];
    private static readonly List<Component> DestroyedComponents = [];
    private static readonly List<TimedDestroy> TimedDestroys = [];

    /// <summary>Marks the object and its subtree absent now; tear-down waits for the end of the phase.</summary>
    internal static void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        MarkDead(obj);
        DestroyQueue.Add(obj);
    }

    internal static void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.IsDestroyed = true;
        DestroyedComponents.Add(component);
    }

    /// <summary>
    /// Stores an absolute time: at GameTime 10 a delay of 2.5 falls due at 12.5. The target stays
    /// alive until then.
    /// </summary>
    internal static void DestroyLater(SceneObject obj, float delaySeconds) =>
        TimedDestroys.Add(new TimedDestroy(obj, Time.GameTime + delaySeconds));

    /// <summary>Destroys the objects whose scaled-time delay has run out.</summary>
    internal static void ProcessTimedDestroys()
    {
        for (var i = 0; i < TimedDestroys.Count; i++)
        {
            var entry = TimedDestroys[i];
            if (!entry.Target.IsAlive)
            {
                // Already destroyed by other means. Stepping i back keeps the entry that slides
                // into this slot from being skipped.
                TimedDestroys.RemoveAt(i--);
            }
            else if (Time.GameTime >= entry.At)
            {
                TimedDestroys.RemoveAt(i--);
                Destroy(entry.Target);
            }
        }
    }

    private static void MarkDead(SceneObject obj)
    {
        obj.IsAlive = false;
        foreach (var child in obj.Transform.ChildList)
            MarkDead(child.SceneObject);
    }

    /// <summary>
    /// Tears down what was destroyed during the phase: OnDisable, OnDestroy, detach. Destroys made inside
    /// OnDestroy are torn down in the same flush.
    /// </summary>
    internal static void FlushDestroyed()
    {
        while (DestroyQueue.Count > 0 || DestroyedComponents.Count > 0)
        {
            if (DestroyedComponents.Count > 0)
            {
                // Callbacks may queue more destroys, so the pass walks a copy and the emptied
                // queue collects the next pass's work.
                var components = ScratchList<Component>.Rent(DestroyedComponents);
                DestroyedComponents.Clear();
                foreach (var c in components)
                {
                    // A Transform goes only with its whole object.
                    if (c is Transform)
                        continue;
                    TearDown(c);
                    if (c.IsAttached)
                        c.SceneObject.RemoveComponent(c);
                }
                ScratchList<Component>.Return(components);
            }
            if (DestroyQueue.Count > 0)
            {
                var roots = ScratchList<SceneObject>.Rent(DestroyQueue);
                DestroyQueue.Clear();
                foreach (var root in roots)
                {
                    TearDownTree(root);
                    // Detached only after tear-down, so OnDisable and OnDestroy can still reach
                    // the parent.
                    root.Transform.DetachFromParent();
                }
                ScratchList<SceneObject>.Return(roots);
            }
            _needsCompaction = true;
        }
        if (_needsCompaction)
            Compact();
    }

    private static void TearDownTree(SceneObject obj)
    {
        var components = ScratchList<Component>.Rent(obj.ComponentList);
        foreach (var c in components)
        {
            // Skips a plain component already marked destroyed, whose tear-down is done or still
            // queued. A Behaviour may always go through, since its TornDown flag stops a second
            // run.
            if (!c.IsDestroyed || c is Behaviour)
                TearDown(c);
        }
        ScratchList<Component>.Return(components);
        obj.TornDown = true;
        var children = ScratchList<Transform>.Rent(obj.Transform.ChildList);
        foreach (var child in children)
            TearDownTree(child.SceneObject);
        ScratchList<Transform>.Return(children);
    }

    private static void TearDown(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.TornDown)
                return;
            // Set before the callbacks, so a nested call returns at once.
            b.TornDown = true;
            if (b.IsLive)
            {
                b.IsLive = false;
                Call(b, Moment.OnDisable);
            }
            // Comes after OnDisable, so routines started there are stopped too.
            RoutineScheduler.StopAll(b);
            // A behaviour that never woke gets no OnDestroy, which keeps it paired with Awake.
            if (b.IsAwake)
                Call(b, Moment.OnDestroy);
        }
        c.IsDestroyed = true;
        // A failing OnDetached is logged so that the rest of the flush still runs.
        try
        {
            c.OnDetached();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// RemoveAll keeps creation order. This must not run inside Walk or Broadcast, which index
    /// Behaviours up to a count taken at their start.
    /// </summary>
    private static void Compact()
    {
        _needsCompaction = false;
        Objects.RemoveAll(static o => o.TornDown);
        Behaviours.RemoveAll(static b => b.TornDown);
    }

    private readonly record struct TimedDestroy(SceneObject Target, float At);
}
