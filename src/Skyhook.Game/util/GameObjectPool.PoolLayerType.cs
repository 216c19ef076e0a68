namespace Sources;

public partial class GameObjectPool
{
    /// <summary>Which layer a new instance gets.</summary>
    public enum PoolLayerType
    {
        /// <summary>The layer as instantiated.</summary>
        None = 0,

        /// <summary>The template's layer.</summary>
        Prefab = 1,

        /// <summary>The root's layer (as instantiated when there is no root).</summary>
        Root = 2,
    }
}
