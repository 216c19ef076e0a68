using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// World settings (gravity, which layers touch) and queries: ray casts and sphere overlaps against the colliders
/// that take part now, with exact shape tests and results in a fixed order.
/// </summary>
public static partial class Physics
{
    public const int LayerCount = 32;

    /// <summary>Objects on this layer are left out of ray casts that use the default mask.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = -1;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>For each layer, a bit per layer it does not touch.</summary>
    private static readonly uint[] IgnoredLayers = new uint[LayerCount];

    static Physics() => StaticReset.Register(Reset);

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public static Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries that do not say otherwise hit trigger colliders.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Makes colliders on layers <paramref name="layerA"/> and <paramref name="layerB"/> pass through each other, or touch again.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            IgnoredLayers[layerA] |= 1u << layerB;
            IgnoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            IgnoredLayers[layerA] &= ~(1u << layerB);
            IgnoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (IgnoredLayers[layerA] & (1u << layerB)) != 0;
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, $"A layer is a number from 0 to {LayerCount - 1}.");
    }

    private static void Reset()
    {
        Gravity = DefaultGravity;
        QueriesHitTriggers = true;
        Array.Clear(IgnoredLayers);
    }
}
