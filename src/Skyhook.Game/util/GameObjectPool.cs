using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Keeps instances of one template and hands out an inactive one instead of making a new one. An instance is
/// free exactly when it is inactive: users give one back by deactivating it. The list only grows; an entry
/// destroyed from outside is replaced by the next <see cref="Get()"/> that reaches it.
/// </summary>
public partial class GameObjectPool : Behaviour
{
    public Transform? _root;
    public Template? _prefab;
    public int _cacheCount;
    public PoolLayerType _layer = PoolLayerType.Root;
    public bool _prefabScale;
    public bool _prefabRotate;
    public List<SceneObject?> _items = [];
    public bool _initialized;

    public Transform? Root => _root;

    public Template? Prefab => _prefab;

    /// <summary>The pooled instances, in the order they are scanned.</summary>
    public IReadOnlyList<SceneObject?> Items => _items;

    /// <summary>An active instance: the first inactive one, a fresh one in a dead slot, or a new one appended.</summary>
    public virtual SceneObject? Get()
    {
        // Start-up (a derived pool's own included) runs here if the first hand-out comes before the first frame.
        StartNow();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item is not { IsAlive: true })
            {
                var fresh = Create();
                _items[i] = fresh;
                return fresh;
            }
            if (!item.ActiveSelf)
            {
                item.SetActive(true);
                return item;
            }
        }
        var added = Create();
        _items.Add(added);
        return added;
    }

    /// <summary><see cref="Get()"/>, then moved under <paramref name="parent"/> keeping its world pose.</summary>
    public virtual SceneObject? Get(Transform parent)
    {
        var item = Get();
        item?.Transform.SetParent(parent, true);
        return item;
    }

    public T? Get<T>() where T : class => Get()?.GetComponent<T>();

    public T? Get<T>(Transform parent) where T : class => Get(parent)?.GetComponent<T>();

    /// <summary>Deactivates every living instance and puts it back under the root.</summary>
    public virtual void ReleaseAll()
    {
        foreach (var item in _items)
        {
            if (item is not { IsAlive: true })
                continue;
            item.SetActive(false);
            if (_root != null)
                item.Transform.SetParent(_root, true);
        }
    }

    /// <summary>The start-up fill; a derived pool may replace it. Runs before the first frame or inside the first <see cref="Get()"/>.</summary>
    protected override void Start() => Initialize();

    /// <summary>The start-up fill, once: existing entries kept, dead ones replaced, the list grown to the cache count.</summary>
    protected void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        var count = Math.Max(_items.Count, _cacheCount);
        for (var i = 0; i < count; i++)
        {
            if (i >= _items.Count)
                _items.Add(Create());
            else if (_items[i] is not { IsAlive: true })
                _items[i] = Create();
        }
        ReleaseAll();
    }

    /// <summary>Makes one new, active instance under the root with the pool's layer, rotation and scale rules.</summary>
    public virtual SceneObject? Create()
    {
        if (_prefab == null)
            return null;
        var instance = SceneObject.Instantiate(_prefab);
        // A template builds its root unparented, so what it built is the template's own layer and pose.
        var prefabLayer = instance.Layer;
        var prefabRotation = instance.Transform.LocalRotation;
        var prefabScale = instance.Transform.LocalScale;
        if (_root != null)
        {
            instance.Transform.SetParent(_root, true);
            if (_layer == PoolLayerType.Root)
                instance.Layer = _root.SceneObject.Layer;
        }
        if (_layer == PoolLayerType.Prefab)
            instance.Layer = prefabLayer;
        instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        instance.Transform.LocalRotation = _prefabRotate ? prefabRotation : System.Numerics.Quaternion.Identity;
        instance.Transform.LocalScale = _prefabScale ? prefabScale : System.Numerics.Vector3.One;
        instance.SetActive(true);
        return instance;
    }
}
