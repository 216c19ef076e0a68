using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The gameplay scene's pools of what play makes and throws away: bullets, impacts, blood, death and win
/// effects. One pool per template (or per named use of a template), made on first use as a child of this
/// object, so the pools live and die with the scene; <see cref="ReleaseAll"/> empties them when a stage is
/// rebuilt. Without a pool component in the scene, spawning falls back to instantiating and a timed destroy.
/// </summary>
public sealed class StagePools : Behaviour
{
    private static StagePools? _current;

    private readonly Dictionary<string, StagePool> _pools = new(StringComparer.Ordinal);

    static StagePools() => StaticReset.Register(static () => _current = null);

    /// <summary>
    /// An active instance of <paramref name="template"/> at the pose, given back after <paramref name="lifetime"/>
    /// seconds of game time (or when <see cref="Release"/> is called). <paramref name="pool"/> keeps instances
    /// that are set up differently (a player's bullet and an enemy's) apart.
    /// </summary>
    public static SceneObject Spawn(string template, Vector3 position, Quaternion rotation, float lifetime, string? pool = null)
    {
        var instance = Spawn(template, position, rotation, pool);
        ReleaseAfter(instance, lifetime);
        return instance;
    }

    /// <summary>An active instance that stays out until <see cref="ReleaseAfter"/> or <see cref="Release"/>.</summary>
    public static SceneObject Spawn(string template, Vector3 position, Quaternion rotation, string? pool = null)
    {
        if (_current is not { IsAlive: true } pools)
            return SceneObject.Instantiate(Templates.Get(template), position, rotation);
        var instance = pools.PoolFor(pool ?? template, template).Get()!;
        instance.Transform.SetPositionAndRotation(position, rotation);
        return instance;
    }

    /// <summary>Gives a spawned instance back after this many seconds of game time (a plain instance is destroyed then).</summary>
    public static void ReleaseAfter(SceneObject instance, float seconds)
    {
        if (instance.GetComponent<PooledLifetime>() is { } pooled)
            pooled.ReleaseAfter(seconds);
        else
            SceneObject.Destroy(instance, seconds);
    }

    /// <summary>Whether the instance came from a pool (and so goes back to it instead of being destroyed).</summary>
    public static bool IsPooled(SceneObject instance) => instance.GetComponent<PooledLifetime>() is not null;

    /// <summary>Gives a spawned instance back: a pooled one is deactivated, any other destroyed.</summary>
    public static void Release(SceneObject instance)
    {
        if (instance.GetComponent<PooledLifetime>() is { } pooled)
            pooled.Release();
        else
            SceneObject.Destroy(instance);
    }

    /// <summary>Returns every instance of every pool.</summary>
    public static void ReleaseAll()
    {
        if (_current is not { IsAlive: true } pools)
            return;
        foreach (var pool in pools._pools.Values)
            pool.ReleaseAll();
    }

    /// <summary>Between stages: every pool makes room to spare over the most it has had out at once (see <see cref="StagePool.MakeRoom"/>).</summary>
    public static void MakeRoom()
    {
        if (_current is not { IsAlive: true } pools)
            return;
        foreach (var pool in pools._pools.Values)
            pool.MakeRoom();
    }

    protected override void Awake() => _current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_current, this))
            _current = null;
    }

    private StagePool PoolFor(string key, string template)
    {
        if (_pools.TryGetValue(key, out var pool))
            return pool;
        var holder = new SceneObject("[Pool] " + key);
        holder.Transform.SetParent(Transform, false);
        pool = holder.AddComponent<StagePool>();
        pool._prefab = Templates.Get(template);
        pool._layer = GameObjectPool.PoolLayerType.None;
        pool._prefabScale = true;
        pool._prefabRotate = true;
        _pools[key] = pool;
        return pool;
    }
}
