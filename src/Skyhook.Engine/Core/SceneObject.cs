using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A node of the scene graph: a name, a tag, a layer, an active flag, a transform and components.
/// Made by <c>new</c> (woken at once) or by a <see cref="Template"/> through <see cref="Instantiate(Template)"/>
/// (woken once the whole hierarchy exists). Belongs to the scene being built, else the active scene, else none.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        Transform.Attach(this);
        _components.Add(Transform);
        World.Register(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that owns this object's root; null for objects made before any scene.</summary>
    public Scene? Scene => Transform.Root.SceneObject.OwnScene;

    internal Scene? OwnScene { get; set; }

    /// <summary>False from the moment <see cref="Destroy(SceneObject, float)"/> is called.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool TornDown { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf)
                    return false;
            }
            return true;
        }
    }

    internal IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy)
            World.ActiveChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        World.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Keeps this root object alive when its scene unloads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform.Root.SceneObject;
        root.OwnScene = Scenes.Persistent;
    }

    public static SceneObject Instantiate(Template template) =>
        Instantiate(template, null, null, null);

    public static SceneObject Instantiate(Template template, Transform? parent) =>
        Instantiate(template, null, null, parent);

    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, (Vector3?)position, rotation, parent);

    /// <summary>Builds the template's hierarchy, sets its pose, then wakes it (Awake and OnEnable of active objects).</summary>
    private static SceneObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        World.BeginBuild();
        SceneObject root;
        try
        {
            root = template.Build();
            if (parent != null)
                root.Transform.SetParent(parent, false);
            if (position.HasValue)
                root.Transform.Position = position.Value;
            if (rotation.HasValue)
                root.Transform.Rotation = rotation.Value;
        }
        finally
        {
            World.EndBuild();
        }
        return root;
    }

    /// <summary>Destroys the object (and its children) now or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target == null)
            return;
        if (delaySeconds > 0f)
            World.DestroyLater(target, delaySeconds);
        else
            World.Destroy(target);
    }

    public static void Destroy(Component? target)
    {
        if (target == null)
            return;
        if (target is Transform t)
            World.Destroy(t.SceneObject);
        else
            World.Destroy(target);
    }

    public override string ToString() => Name;
}
