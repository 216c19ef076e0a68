/*
 * Looks up components and scene objects by type, name or tag. The per-object lookups scan the
 * component list, the child and parent lookups repeat that scan along the transform links, and the
 * static finders walk World.Objects in creation order. Destroyed components and objects stay in
 * those lists until World flushes them, so the component scans test IsDestroyed and the static
 * finders test IsAlive. Each call is a fresh linear search with no cache.
 */
namespace Skyhook.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Returns the first match in attach order; the Transform comes first because the constructor
    /// adds it. The type pattern also lets T be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark hides that component is null whenever this returns false.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren and FindObjectsOfType gather many
    /// objects into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first match on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            // The entry check has already covered the ancestors, so the child's own flag settles
            // it without another climb.
            if (!includeInactive && !child.SceneObject._activeSelf)
                continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller reuses (cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        // Tests only the object's own flag: the recursion stops at an inactive node, which leaves
        // out its descendants too. Ancestors of the starting object are not consulted.
        if (!includeInactive && !_activeSelf)
            return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.SceneObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root; inactive objects count as well.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first living, active object with that name, in creation order.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var o in World.Objects)
        {
            // ActiveInHierarchy climbs the parent chain, so it is tested last, after the cheaper
            // checks.
            if (o.IsAlive && o.Name == name && o.ActiveInHierarchy)
                return o;
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in World.Objects)
        {
            if (o.IsAlive && o.CompareTag(tag) && o.ActiveInHierarchy)
                return o;
        }
        return null;
    }

    /// <summary>The first living component of that type on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in World.Objects)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy))
                continue;
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType(new List<T>(), includeInactive);

    /// <summary>Fills <paramref name="results"/> (cleared first) instead of a new list, for callers that look often.</summary>
    public static List<T> FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var o in World.Objects)
        {
            // GetComponents appends, so results come out grouped by object, in attach order within
            // each.
            if (o.IsAlive && (includeInactive || o.ActiveInHierarchy))
                o.GetComponents(results);
        }
        return results;
    }
}
