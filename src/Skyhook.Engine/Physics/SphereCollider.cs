using System.Numerics;

namespace Skyhook.Engine;

/// <summary>A sphere around <see cref="Center"/> (local); the radius grows with the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        return WorldShape.Sphere(t.TransformPoint(Center), Radius * MaxAbs(t.LossyScale));
    }
}
