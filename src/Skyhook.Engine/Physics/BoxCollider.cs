using System.Numerics;

namespace Skyhook.Engine;

/// <summary>A box around <see cref="Center"/> (local) of <see cref="Size"/> (local), turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, Size * 0.5f * Vector3.Abs(t.LossyScale));
    }
}
