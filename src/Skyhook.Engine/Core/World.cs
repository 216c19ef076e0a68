namespace Skyhook.Engine;

/// <summary>
/// Every living scene object and behaviour, in creation order, and the queues that keep structural changes at
/// phase boundaries: pending starts, destroyed objects waiting for tear-down, timed destroys, and the wake list
/// of a template or scene being built.
/// </summary>
internal static partial class World
{
    internal static readonly List<SceneObject> Objects = [];
    private static readonly List<Behaviour> Behaviours = [];
    private static readonly List<Behaviour> PendingStarts = [];
    private static readonly List<Behaviour> BuiltBehaviours = [];
    private static int _buildDepth;
    private static bool _needsCompaction;

    static World() => StaticReset.Register(Reset);

    /// <summary>The scene whose objects are being made now (a scene load), if any.</summary>
    internal static Scene? BuildingScene { get; set; }

    internal static int BehaviourCount => Behaviours.Count;

    internal static void Register(SceneObject obj)
    {
        obj.OwnScene = BuildingScene ?? Scenes.ActiveScene;
        Objects.Add(obj);
    }

    internal static void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour)
            return;
        Behaviours.Add(behaviour);
        if (_buildDepth > 0)
            BuiltBehaviours.Add(behaviour);
        else
            TryWake(behaviour);
    }

    internal static void BeginBuild() => _buildDepth++;

    /// <summary>Ends a build; the outermost end wakes everything made inside it, in creation order.</summary>
    internal static void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        var woken = BuiltBehaviours.ToArray();
        BuiltBehaviours.Clear();
        foreach (var b in woken)
            TryWake(b);
    }

    private static void TryWake(Behaviour b)
    {
        if (b.IsAwake || !b.IsAlive || !b.SceneObject.ActiveInHierarchy)
            return;
        b.IsAwake = true;
        Call(b, Moment.Awake);
        RefreshLive(b);
    }

    /// <summary>Calls OnEnable or OnDisable when a behaviour's live state changed, and queues its Start.</summary>
    internal static void RefreshLive(Behaviour b)
    {
        var live = b.IsAwake && b.Enabled && b.IsAlive && b.SceneObject.ActiveInHierarchy;
        if (live == b.IsLive)
            return;
        b.IsLive = live;
        if (live)
        {
            Call(b, Moment.OnEnable);
            if (!b.StartQueued && !b.IsStarted)
            {
                b.StartQueued = true;
                PendingStarts.Add(b);
            }
        }
        else
        {
            Call(b, Moment.OnDisable);
        }
    }

    /// <summary>An object became active or inactive in the hierarchy: its subtree wakes, enables or disables.</summary>
    internal static void ActiveChanged(SceneObject obj, bool nowActive)
    {
        // Back in play, likely somewhere else: drawn where it is, not moving in from where it was.
        if (nowActive)
            obj.Transform.ResetInterpolation();
        var components = ScratchList<Component>.Rent(obj.ComponentList);
        foreach (var c in components)
        {
            if (c is Collider collider)
            {
                // Back in play somewhere else: the next step must not sweep it from where it was.
                collider.LastSeenStep = -1;
                continue;
            }
            if (c is not Behaviour b)
                continue;
            if (nowActive)
            {
                if (!b.IsAwake && _buildDepth == 0)
                    TryWake(b);
                else
                    RefreshLive(b);
            }
            else
            {
                RefreshLive(b);
                RoutineScheduler.StopAll(b);
            }
        }
        ScratchList<Component>.Return(components);
        var children = ScratchList<Transform>.Rent(obj.Transform.ChildList);
        foreach (var child in children)
        {
            if (child.SceneObject.ActiveSelf)
                ActiveChanged(child.SceneObject, nowActive);
        }
        ScratchList<Transform>.Return(children);
    }

    /// <summary>
    /// Runs Start of every live behaviour that has not started, in creation order. One that was put away before its
    /// first frame (a pooled instance made ahead) leaves the queue and is queued again when it is live once more,
    /// so objects kept inactive cost the frames nothing here.
    /// </summary>
    internal static void RunPendingStarts()
    {
        if (PendingStarts.Count == 0)
            return;
        PendingStarts.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var b = PendingStarts[i];
            // Gone, or started early by its own StartNow.
            if (!b.IsAlive || b.IsStarted)
            {
                b.StartQueued = false;
                PendingStarts.RemoveAt(i--);
                continue;
            }
            if (!b.IsLive)
            {
                b.StartQueued = false;
                PendingStarts.RemoveAt(i--);
                continue;
            }
            PendingStarts.RemoveAt(i--);
            b.IsStarted = true;
            Call(b, Moment.Start);
        }
    }

    internal static void FixedUpdateAll() => Walk(Moment.FixedUpdate);

    internal static void UpdateAll() => Walk(Moment.Update);

    internal static void LateUpdateAll() => Walk(Moment.LateUpdate);

    /// <summary>
    /// Calls one per-step moment on every started, live behaviour. Behaviours added during the walk are first
    /// called by the next walk; a failing behaviour is logged and the walk goes on. No allocation.
    /// </summary>
    private static void Walk(Moment moment)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            // IsAlive too: a behaviour destroyed earlier in this walk reads as absent before its tear-down.
            if (b.IsLive && b.IsStarted && b.IsAlive)
                Call(b, moment);
        }
    }

    /// <summary>Focus, pause and quit reach every awake behaviour on a living object.</summary>
    internal static void Broadcast(Moment moment, bool value = false)
    {
        var count = Behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            if (b.IsAwake && b.IsAlive)
                Call(b, moment, value);
        }
    }

    /// <summary>Runs one lifecycle call; a failing behaviour is logged and the frame goes on. No delegate is made.</summary>
    internal static void Call(Behaviour b, Moment moment, bool value = false)
    {
        try
        {
            switch (moment)
            {
                case Moment.FixedUpdate:
                    b.FixedUpdate();
                    break;
                case Moment.Update:
                    b.Update();
                    break;
                case Moment.LateUpdate:
                    b.LateUpdate();
                    break;
                case Moment.Awake:
                    b.Awake();
                    break;
                case Moment.OnEnable:
                    b.OnEnable();
                    break;
                case Moment.OnDisable:
                    b.OnDisable();
                    break;
                case Moment.Start:
                    b.Start();
                    break;
                case Moment.OnDestroy:
                    b.OnDestroy();
                    break;
                case Moment.Focus:
                    b.OnApplicationFocus(value);
                    break;
                case Moment.Pause:
                    b.OnApplicationPause(value);
                    break;
                case Moment.Quit:
                    b.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs a callback; a failing one is logged and the frame goes on.</summary>
    internal static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal enum Moment
    {
        FixedUpdate,
        Update,
        LateUpdate,
        Awake,
        OnEnable,
        OnDisable,
        Start,
        OnDestroy,
        Focus,
        Pause,
        Quit,
    }

    private static void Reset()
    {
        Objects.Clear();
        Behaviours.Clear();
        PendingStarts.Clear();
        BuiltBehaviours.Clear();
        DestroyQueue.Clear();
        DestroyedComponents.Clear();
        TimedDestroys.Clear();
        _buildDepth = 0;
        _needsCompaction = false;
        BuildingScene = null;
    }
}
