using System.Numerics;

namespace Skyhook.Engine;

internal static partial class Narrowphase
{
    private const int SegmentSearchSteps = 40;

    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 point)
    {
        var local = Vector3.Transform(point - box.Center, Quaternion.Conjugate(box.Rotation));
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(clamped, box.Rotation);
    }

    /// <summary>
    /// The point of segment a-b nearest to the box. The distance from a point moving along a segment to a convex
    /// shape is convex in the segment parameter, so a ternary search finds it; fixed steps keep it deterministic.
    /// </summary>
    private static Vector3 ClosestPointOfSegmentToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        if ((b - a).LengthSquared() < 1e-12f)
            return a;
        float lo = 0f, hi = 1f;
        for (var i = 0; i < SegmentSearchSteps; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            if (DistanceSquaredToBox(Vector3.Lerp(a, b, m1), box) <= DistanceSquaredToBox(Vector3.Lerp(a, b, m2), box))
                hi = m2;
            else
                lo = m1;
        }
        return Vector3.Lerp(a, b, (lo + hi) * 0.5f);
    }

    private static float DistanceSquaredToBox(Vector3 p, in WorldShape box) => Vector3.DistanceSquared(p, ClosestPointOnBox(box, p));

    /// <summary>
    /// Separating-axis test of two boxes: the three face axes of each, then the nine edge crossings. The axis of
    /// least overlap is the way out; face axes win ties, so boxes resting on boxes push straight up.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        Span<Vector3> axesA = [new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33)];
        Span<Vector3> axesB = [new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33)];
        var between = a.Center - b.Center;
        var best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(axesA[i], a, b, axesA, axesB, between, margin, ref best, ref bestAxis) ||
                !TryAxis(axesB[i], a, b, axesA, axesB, between, margin, ref best, ref bestAxis))
            {
                normal = default;
                depth = 0f;
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f)
                    continue;
                if (!TryAxis(axis / MathF.Sqrt(lengthSquared), a, b, axesA, axesB, between, margin, ref best, ref bestAxis))
                {
                    normal = default;
                    depth = 0f;
                    return false;
                }
            }
        }
        normal = bestAxis;
        depth = best;
        return true;
    }

    private static bool TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, ReadOnlySpan<Vector3> axesA, ReadOnlySpan<Vector3> axesB,
        Vector3 between, float margin, ref float best, ref Vector3 bestAxis)
    {
        var ra = Project(axis, axesA, a.HalfExtents);
        var rb = Project(axis, axesB, b.HalfExtents);
        var along = Vector3.Dot(between, axis);
        var overlap = ra + rb - MathF.Abs(along);
        if (overlap < -margin)
            return false;
        // A small bias lets an earlier (face) axis keep its place against an equal later one.
        if (overlap < best - 1e-5f)
        {
            best = overlap;
            bestAxis = along >= 0f ? axis : -axis;
        }
        return true;
    }

    private static float Project(Vector3 axis, ReadOnlySpan<Vector3> axes, Vector3 halfExtents) =>
        MathF.Abs(Vector3.Dot(axis, axes[0])) * halfExtents.X +
        MathF.Abs(Vector3.Dot(axis, axes[1])) * halfExtents.Y +
        MathF.Abs(Vector3.Dot(axis, axes[2])) * halfExtents.Z;
}
