using System.Numerics;

namespace Skyhook.Engine;

/// <summary>Vector helpers for gameplay code. Angles are in degrees.</summary>
public static class Vectors
{
    private const float Tiny = 1e-15f;

    /// <summary>Moves current towards target by at most maxDistance, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        return distance <= maxDistance || distance == 0f ? target : current + toTarget / distance * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var lengthSquared = vector.LengthSquared();
        return lengthSquared > maxLength * maxLength ? vector * (maxLength / MathF.Sqrt(lengthSquared)) : vector;
    }

    /// <summary>The unsigned angle between two vectors in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < Tiny)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Rotations.Rad2Deg;
    }

    /// <summary>The angle from one vector to another in [-180, 180], positive for a right-handed turn about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>The part of vector along onNormal; zero when onNormal is zero.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var lengthSquared = onNormal.LengthSquared();
        return lengthSquared < Tiny ? Vector3.Zero : onNormal * (Vector3.Dot(vector, onNormal) / lengthSquared);
    }

    /// <summary>The part of vector that lies in the plane with the given normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Turns from a towards b along the great circle while the length goes linearly from |a| to |b|; t is clamped
    /// to [0, 1]. Opposite vectors turn about an axis perpendicular to a.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = MathX.Clamp01(t);
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA < 1e-7f || lengthB < 1e-7f)
            return Vector3.Lerp(a, b, t);
        var fromDir = a / lengthA;
        var toDir = b / lengthB;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(fromDir, toDir), -1f, 1f));
        var axis = Vector3.Cross(fromDir, toDir);
        if (axis.LengthSquared() < 1e-12f)
        {
            if (angle < MathF.PI / 2f)
                return Vector3.Lerp(fromDir, toDir, t) * MathX.LerpUnclamped(lengthA, lengthB, t);
            axis = Vector3.Cross(fromDir, MathF.Abs(fromDir.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(fromDir, turn) * MathX.LerpUnclamped(lengthA, lengthB, t);
    }
}
