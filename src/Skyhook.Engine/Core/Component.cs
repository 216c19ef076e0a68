namespace Skyhook.Engine;

/// <summary>
/// Something attached to a scene object. Plain components (colliders, renderers, bodies) carry data that an
/// engine system reads; <see cref="Behaviour"/> adds the lifecycle moments.
/// </summary>
public abstract class Component
{
    private static long _nextOrder;

    private SceneObject? _sceneObject;

    /// <summary>Creation order across the whole process: lifecycle calls follow it.</summary>
    internal long Order { get; } = Interlocked.Increment(ref _nextOrder);

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && _sceneObject is { IsAlive: true };

    /// <summary>Alive and on an object that is active in the hierarchy.</summary>
    public bool IsActiveInWorld => IsAlive && _sceneObject!.ActiveInHierarchy;

    internal bool IsDestroyed { get; set; }

    internal bool TornDown { get; set; }

    internal bool IsAttached => _sceneObject != null;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Engine systems (physics, rendering, animation) register the component here; it runs when it is added.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Systems drop the component here; it runs when the component is torn down.</summary>
    protected internal virtual void OnDetached()
    {
    }
}
