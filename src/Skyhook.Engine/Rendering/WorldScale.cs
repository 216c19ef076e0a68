using System.Numerics;

namespace Skyhook.Engine;

/// <summary>How much a world matrix enlarges things, for bounds and effects that grow with their object.</summary>
internal static class WorldScale
{
    /// <summary>The longest of the three scaled axes.</summary>
    internal static float Largest(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M21, m.M22, m.M23).LengthSquared()),
        new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    /// <summary>The length of the scaled up (y) axis.</summary>
    internal static float Vertical(in Matrix4x4 m) => new Vector3(m.M21, m.M22, m.M23).Length();
}
