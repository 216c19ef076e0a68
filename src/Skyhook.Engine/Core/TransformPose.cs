using System.Numerics;

namespace Skyhook.Engine;

/// <summary>A transform's local position, rotation and scale at one moment.</summary>
internal readonly record struct TransformPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Local space to the parent's space, in System.Numerics' row-vector form (v · M).</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
