using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A stage pool: it has no root, so its instances are scene roots (moving them costs no parent maths), and each
/// carries a <see cref="PooledLifetime"/> to give itself back.
/// </summary>
public sealed class StagePool : GameObjectPool
{
    /// <summary>
    /// Instances every stage pool has made since the game started. Once it stops rising, every pool has met the
    /// largest number of its objects that play has out at once (the benchmarks wait for that).
    /// </summary>
    public static long InstancesMade { get; private set; }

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
}
