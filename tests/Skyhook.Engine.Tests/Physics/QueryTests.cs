/*
 * Checks the scene queries of Engine.Physics: Raycast, RaycastAll and OverlapSphere. Each test
 * places shapes at known spots and queries them without running a frame, so new colliders must be
 * found at once. Expected distances, points and normals follow from the geometry of each shape.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class QueryTests
{
    /// <summary>
    /// Compares by distance, since exact equality would fail on rounding.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Shapes at (0, 0, 10), hit by a ray from the origin along +z unless the case says otherwise.</summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Hits => new()
    {
        { "box", Vector3.Zero, Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "box turned 90 degrees about y", Vector3.Zero, Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "box scaled twice", Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { "box from above", new Vector3(0.5f, 20, 10.5f), -Vector3.UnitY, 19f, Vector3.UnitY },
        { "sphere", Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { "sphere off centre", new Vector3(1, 0, 0), Vector3.UnitZ, 10f - MathF.Sqrt(3f), Vector3.Normalize(new Vector3(1, 0, -MathF.Sqrt(3f))) },
        { "capsule side", Vector3.Zero, Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "capsule cap", new Vector3(0, 10, 10), -Vector3.UnitY, 7.5f, Vector3.UnitY },
    };

    /// <summary>
    /// Distances run to the near surface. The box of size 2 at z = 10 starts at 9, and the sphere
    /// of radius 2 at 8. One unit off centre, that sphere is met √(2² - 1²) = √3 before its middle,
    /// so the normal is (1, 0, -√3) / 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void A_ray_hits_each_shape_at_its_surface_with_the_surface_normal(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var host = Make.StepHost();
        var target = MakeShape(shape);

        // The direction is three units long on purpose: hit.Distance must be in world units, not
        // in multiples of the direction's length.
        Assert.True(Engine.Physics.Raycast(origin, direction * 3f, out var hit));

        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        AssertClose(origin + direction * distance, hit.Point);
        AssertClose(normal, hit.Normal);
    }

    /// <summary>
    /// Any name without its own branch becomes a capsule, so a new kind of shape in Hits needs a
    /// branch here.
    /// </summary>
    private static Collider MakeShape(string shape)
    {
        var at = new Vector3(0, 0, 10);
        switch (shape)
        {
            case "box turned 90 degrees about y":
                // The 2-unit side lies along z until the turn brings the 1-unit side there, so the
                // ray meets it at 10 - 0.5 = 9.5.
                var turned = Make.Box("Target", at, new Vector3(1, 1, 2));
                turned.Transform.Rotation = Rotations.Euler(0, 90, 0);
                return turned;
            case "box scaled twice":
                // Size 2 times scale 2 gives 4 units, so the near face is at 10 - 2 = 8.
                var scaled = Make.Box("Target", at, new Vector3(2));
                scaled.Transform.LocalScale = new Vector3(2);
                return scaled;
            case "box" or "box from above":
                return Make.Box("Target", at, new Vector3(2));
            case "sphere" or "sphere off centre":
                return Make.Sphere("Target", at, 2f);
            default:
                // The side is hit at 10 - 0.5 = 9.5. From y = 10 the top cap is 10 - 2.5 = 7.5
                // away, as half the height is 2.5.
                return Make.Capsule("Target", at, 0.5f, 5f, CapsuleDirection.Y);
        }
    }

    /// <summary>
    /// The box covers x from -1 to 1 and z from 9 to 11, so x = 1.01 passes just beside it and a
    /// limit of 8.9 ends just before it. A ray that starts inside does not hit the box, and a zero
    /// direction gives a miss, not an exception.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> Misses => new()
    {
        { "passes beside the box", new Vector3(1.01f, 0, 0), Vector3.UnitZ, float.PositiveInfinity },
        { "points away", Vector3.Zero, -Vector3.UnitZ, float.PositiveInfinity },
        { "stops short", Vector3.Zero, Vector3.UnitZ, 8.9f },
        { "starts inside", new Vector3(0, 0, 10), Vector3.UnitZ, float.PositiveInfinity },
        { "has no direction", Vector3.Zero, Vector3.Zero, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_ray_that_does_not_reach_the_box_misses_it(string why, Vector3 origin, Vector3 direction, float maxDistance)
    {
        using var host = Make.StepHost();
        Make.Box("Target", new Vector3(0, 0, 10), new Vector3(2));

        Assert.False(Engine.Physics.Raycast(origin, direction, out _, maxDistance), why);
    }

    [Fact]
    public void Rays_take_the_nearest_hit_skip_masked_layers_and_triggers_on_request_and_list_all_nearest_first()
    {
        using var host = Make.StepHost();
        // Created farthest first, so a query that returned creation order would fail.
        var far = Make.Box("Far", new Vector3(0, 0, 30), new Vector3(2));
        var near = Make.Box("Near", new Vector3(0, 0, 20), new Vector3(2));
        var zone = Make.Box("Zone", new Vector3(0, 0, 10), new Vector3(2), trigger: true);
        var hidden = Make.Box("Hidden", new Vector3(0, 0, 5), new Vector3(2));
        // The default layer mask leaves this layer out, so the closest box is found only with
        // AllLayers.
        hidden.SceneObject.Layer = Engine.Physics.IgnoreRaycastLayer;

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(zone, hit.Collider);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: false));
        Assert.Same(near, hit.Collider);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: Engine.Physics.AllLayers));
        Assert.Same(hidden, hit.Collider);

        // Hidden is missing here because the default mask applies; the others are hit at their
        // near faces, 9, 19 and 29.
        var all = Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal([zone, near, far], all.Select(h => h.Collider));
        Assert.Equal([9f, 19f, 29f], all.Select(h => h.Distance));
    }

    [Fact]
    public void A_sphere_overlap_takes_shapes_that_reach_into_it_triggers_included_and_leaves_out_those_whose_box_only_comes_near()
    {
        using var host = Make.StepHost();
        // Each sits just outside a radius-5 sphere at the origin although its bounding box reaches inside.
        var turnedBox = Make.Box("Turned box", new Vector3(4, 0, 4), new Vector3(1));
        // The centre is 5.66 away and the turned face points at the origin, so the box begins at
        // 5.16. Its bounding box has a corner at (3.29, 0, 3.29), only 4.66 away.
        turnedBox.Transform.Rotation = Rotations.Euler(0, 45, 0);
        // The surface begins at 5.52 - 0.4 = 5.12, while the bounding box corner (3.5, 3.5, 0) is
        // 4.95 away.
        Make.Sphere("Diagonal sphere", new Vector3(3.9f, 3.9f, 0), 0.4f);
        // Lies along z, so its side counts: 5.37 - 0.3 = 5.07, with the same bounding box corner
        // at 4.95.
        var lying = Make.Capsule("Lying capsule", new Vector3(3.8f, 3.8f, 0), 0.3f, 4f, CapsuleDirection.Z);
        // These reach in by a little.
        var zone = Make.Box("Zone", new Vector3(5.4f, 0, 0.5f), new Vector3(1), trigger: true);
        var ball = Make.Sphere("Ball", new Vector3(0, -5.3f, 0), 0.4f);
        // Half the height is 2, so the near cap reaches z = 4.5.
        var capsule = Make.Capsule("Capsule", new Vector3(0, 0, 6.5f), 0.5f, 4f, CapsuleDirection.Z);
        var wall = Make.Box("Wall", new Vector3(-5.4f, 0, 0), new Vector3(1, 10, 10));

        var found = Engine.Physics.OverlapSphere(Vector3.Zero, 5f);

        // The comparison includes order: results are expected in the order the colliders were
        // created.
        Assert.Equal(new Collider[] { zone, ball, capsule, wall }, found);
        Assert.DoesNotContain(lying, found);
        Assert.Equal([ball, capsule, wall], Engine.Physics.OverlapSphere(Vector3.Zero, 5f, includeTriggers: false));
    }
}
