using Skyhook.Engine;

namespace Sources;

/// <summary>A trigger volume that reports every collider entering it, optionally ignoring its own tag.</summary>
public sealed class TriggerObject : Behaviour, ISceneReference
{
    public bool _ingoreByOwnTag = true;

    private Collider? _collider;

    public event Action<TriggerObject, Collider> OnEnterEvent = static delegate { };

    /// <summary>Switches the object's own collider on or off (making it a trigger the first time).</summary>
    public void EnableTrigger(bool enable)
    {
        var collider = CachedCollider();
        if (collider != null)
            collider.Enabled = enable;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_ingoreByOwnTag && other.SceneObject.CompareTag(SceneObject.Tag))
            return;
        OnEnterEvent(this, other);
    }

    private Collider? CachedCollider()
    {
        if (_collider == null)
        {
            _collider = GetComponent<Collider>();
            if (_collider != null)
                _collider.IsTrigger = true;
        }
        return _collider;
    }
}
