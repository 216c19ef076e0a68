using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Exact tests between two placed shapes. <see cref="Contact"/> gives the direction that pushes the first shape
/// out of the second and how deep they overlap (negative: the gap between them).
/// </summary>
internal static partial class Narrowphase
{
    /// <summary>
    /// True when the shapes overlap or lie closer than <paramref name="margin"/>. <paramref name="normal"/> points
    /// from <paramref name="b"/> towards <paramref name="a"/>; <paramref name="depth"/> is the overlap along it.
    /// </summary>
    public static bool Contact(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        if (a.IsRound && b.IsRound)
            return RoundRound(a, b, margin, out normal, out depth);
        if (a.IsRound)
            return RoundBox(a, b, margin, out normal, out depth);
        if (b.IsRound)
        {
            var hit = RoundBox(b, a, margin, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, margin, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Contact(a, b, 0f, out _, out _);

    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box)
            return ClosestPointOnBox(shape, point);
        var core = ClosestPointOnSegment(shape.A, shape.B, point);
        var offset = point - core;
        var distance = offset.Length();
        return distance <= shape.Radius ? point : core + offset * (shape.Radius / distance);
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth)
    {
        ClosestPointsOfSegments(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var offset = pa - pb;
        var distance = offset.Length();
        depth = a.Radius + b.Radius - distance;
        if (depth < -margin)
        {
            normal = default;
            return false;
        }
        // Cores that meet give no direction: push upwards, the usual way out for things that fall.
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        return true;
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, float margin, out Vector3 normal, out float depth)
    {
        var core = ClosestPointOfSegmentToBox(round.A, round.B, box);
        var onBox = ClosestPointOnBox(box, core);
        var offset = core - onBox;
        var distance = offset.Length();
        if (distance > 1e-6f)
        {
            depth = round.Radius - distance;
            normal = offset / distance;
            return depth >= -margin;
        }
        // The core is inside the box: leave through the nearest face.
        var local = Vector3.Transform(core - box.Center, Quaternion.Conjugate(box.Rotation));
        var axis = LeastPenetrationAxis(local, box.HalfExtents, out var faceDistance);
        normal = Vector3.Transform(axis, box.Rotation);
        depth = round.Radius + faceDistance;
        return true;
    }

    /// <summary>The face direction (local) nearest to a point inside a box, and the distance to that face.</summary>
    private static Vector3 LeastPenetrationAxis(Vector3 local, Vector3 halfExtents, out float faceDistance)
    {
        var dx = halfExtents.X - MathF.Abs(local.X);
        var dy = halfExtents.Y - MathF.Abs(local.Y);
        var dz = halfExtents.Z - MathF.Abs(local.Z);
        if (dy <= dx && dy <= dz)
        {
            faceDistance = dy;
            return local.Y >= 0f ? Vector3.UnitY : -Vector3.UnitY;
        }
        if (dx <= dz)
        {
            faceDistance = dx;
            return local.X >= 0f ? Vector3.UnitX : -Vector3.UnitX;
        }
        faceDistance = dz;
        return local.Z >= 0f ? Vector3.UnitZ : -Vector3.UnitZ;
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    private static void ClosestPointsOfSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        const float Tiny = 1e-12f;
        if (a <= Tiny && e <= Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
