/*
 * Casts one ray against one placed shape and gives the distance and surface normal of the nearest
 * hit. Cast sends boxes to Box and other kinds to Round, which combines Sphere at both ends with
 * Cylinder between them. Distances are in world units because the direction has unit length, so
 * callers must pass it normalised.
 */
using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Ray tests against placed shapes: slabs for boxes, the quadratic for spheres and capsules. A ray that starts
/// inside a shape does not hit it, so a probe cast from inside a body finds what lies beyond the body.
/// </summary>
internal static class ShapeRaycast
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, out distance, out normal)
            : Round(shape, origin, direction, out distance, out normal);
        // The limit is applied last, so distance and normal may be filled in even when the result
        // is false.
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // The conjugate undoes the rotation only for a unit quaternion. In the box's own frame the
        // faces line up with the axes, and lengths are unchanged.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var e = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var ea = e[axis];
            // A ray parallel to this slab stays between its two faces or never gets there;
            // dividing by da would be meaningless.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ea || oa > ea)
                    return Miss(out distance, out normal);
                continue;
            }
            var t1 = (-ea - oa) / da;
            var t2 = (ea - oa) / da;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The slab entered last holds the face that is hit. With half extent 1, origin -5 and
            // direction +1, t1 is 4 and t2 is 6.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
                return Miss(out distance, out normal);
        }
        // A negative enter means the ray starts inside the box or the box lies behind it.
        if (enterAxis < 0 || enter < 0f)
            return Miss(out distance, out normal);
        var local = Vector3.Zero;
        local[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = enter;
        normal = Vector3.Transform(local, box.Rotation);
        return true;
    }

    /// <summary>A capsule is the nearest of its two end spheres and its cylinder; a sphere has no cylinder.</summary>
    private static bool Round(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var r = shape.Radius;
        // Checked for the whole capsule first: a ray starting in the cylinder part could otherwise
        // hit an end sphere from within.
        if (Vector3.DistanceSquared(origin, Narrowphase.ClosestPointOnSegment(shape.A, shape.B, origin)) <= r * r)
            return Miss(out distance, out normal);
        var best = float.PositiveInfinity;
        if (Sphere(shape.A, r, origin, direction, out var t))
            best = t;
        if (Sphere(shape.B, r, origin, direction, out t))
            best = MathF.Min(best, t);
        if (Cylinder(shape.A, shape.B, r, origin, direction, out t))
            best = MathF.Min(best, t);
        if (float.IsPositiveInfinity(best))
            return Miss(out distance, out normal);
        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - Narrowphase.ClosestPointOnSegment(shape.A, shape.B, point));
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        // With a unit direction the quadratic's leading factor is 1. A centre 5 ahead with radius
        // 1 gives b = -5, c = 24, discriminant 1 and t = 4.
        var c = m.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        t = -b - MathF.Sqrt(MathF.Max(0f, discriminant));
        return discriminant >= 0f && t >= 0f;
    }

    private static bool Cylinder(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var axis = b - a;
        var length = axis.Length();
        if (length < 1e-6f)
            return false;
        axis /= length;
        var m = origin - a;
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        var qa = dPerp.LengthSquared();
        // A ray along the axis cannot cross the side, so only the end spheres can be hit.
        if (qa < 1e-12f)
            return false;
        var qb = Vector3.Dot(mPerp, dPerp);
        var qc = mPerp.LengthSquared() - radius * radius;
        var discriminant = qb * qb - qa * qc;
        if (discriminant < 0f)
            return false;
        t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f)
            return false;
        // The quadratic describes an endless cylinder; hits past either end are left to the
        // spheres.
        var along = Vector3.Dot(m + direction * t, axis);
        return along >= 0f && along <= length;
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        return false;
    }
}
