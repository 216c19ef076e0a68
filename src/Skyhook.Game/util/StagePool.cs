using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A stage pool: it has no root, so its instances are scene roots (moving them costs no parent maths), and each
/// carries a <see cref="PooledLifetime"/> to give itself back. Play makes an instance only when it wants one more
/// than the pool has ever had out at once, and such peaks keep coming, ever rarer, for as long as the game is
/// played. So between stages the pool makes room to spare over the most it has had out, and a stage's busier
/// moment finds one ready instead of making one.
/// </summary>
public sealed class StagePool : GameObjectPool
{
    private int _mostOut;

    /// <summary>
    /// Instances every stage pool has made since the game started, in play or between stages. Once it stops rising,
    /// every pool holds room over the largest number of its objects that play has out at once (the benchmarks wait
    /// for that).
    /// </summary>
    public static long InstancesMade { get; private set; }

    /// <summary>The most instances that have been out at once.</summary>
    public int MostOut => _mostOut;

    public override SceneObject? Get()
    {
        var instance = base.Get();
        var taken = 0;
        foreach (var item in _items)
        {
            if (item is { IsAlive: true, ActiveSelf: true })
                taken++;
        }
        _mostOut = Math.Max(_mostOut, taken);
        return instance;
    }

    public override SceneObject? Create()
    {
        var instance = base.Create();
        if (instance is not null)
        {
            instance.AddComponent<PooledLifetime>();
            InstancesMade++;
        }
        return instance;
    }

    /// <summary>
    /// Makes instances, put away inactive, until the pool holds half as many again as the most it has had out at
    /// once (rounded down, so a pool that only ever has one out, such as the boss's, keeps one). Called between
    /// stages, once every instance is back.
    /// </summary>
    public void MakeRoom()
    {
        var wanted = _mostOut + _mostOut / 2;
        while (_items.Count < wanted)
        {
            var instance = Create();
            if (instance is null)
                return;
            instance.SetActive(false);
            _items.Add(instance);
        }
    }
}
