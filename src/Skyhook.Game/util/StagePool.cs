using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A stage pool: it has no root, so its instances are scene roots (moving them costs no parent maths), and each
/// carries a
/// <see cref="PooledLifetime"/> to give itself back.
/// </summary>
public sealed class StagePool : GameObjectPool
{
    public override SceneObject? Create()
    {
        var instance = base.Create();
        instance?.AddComponent<PooledLifetime>();
        return instance;
    }
}
