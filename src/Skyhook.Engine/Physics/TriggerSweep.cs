using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Whether two colliders touched at any moment of the step, taking their movement since the last step as a
/// straight line. A moving sphere sweeps a capsule, so that case is exact. Other moving shapes are tested at
/// points along the path no further apart than the two shapes' thinnest half-sizes added together, which is
/// close enough that no wall of either's thickness can slip between two tests (at most
/// <see cref="MaxSamples"/> tests; a teleport across the whole level may then skip a thin wall).
/// </summary>
internal static class TriggerSweep
{
    private const int MaxSamples = 256;

    public static bool Touches(Collider a, Collider b, bool sweepA, bool sweepB)
    {
        if (Narrowphase.Overlaps(a.Shape, b.Shape))
            return true;
        var moveA = sweepA ? a.Shape.Center - a.LastCenter : Vector3.Zero;
        var moveB = sweepB ? b.Shape.Center - b.LastCenter : Vector3.Zero;
        // Only the motion of one relative to the other matters: hold b still and move a by the difference.
        var relative = moveA - moveB;
        var length = relative.Length();
        if (length < 1e-6f)
            return false;
        var shapeA = a.Shape;
        var shapeB = b.Shape;
        if (shapeA.Kind == ShapeKind.Sphere)
            return Narrowphase.Overlaps(WorldShape.Capsule(shapeA.Center - relative, shapeA.Center, shapeA.Radius), shapeB);
        if (shapeB.Kind == ShapeKind.Sphere)
            return Narrowphase.Overlaps(WorldShape.Capsule(shapeB.Center + relative, shapeB.Center, shapeB.Radius), shapeA);
        var spacing = MathF.Max(shapeA.Thickness + shapeB.Thickness, 1e-4f);
        var samples = (int)Math.Clamp(MathF.Ceiling(length / spacing), 1f, MaxSamples);
        for (var k = 0; k < samples; k++)
        {
            var back = relative * (1f - k / (float)samples);
            if (Narrowphase.Overlaps(shapeA.Translated(-back), shapeB))
                return true;
        }
        return false;
    }
}
