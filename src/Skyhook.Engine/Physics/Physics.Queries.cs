/*
 * Answers ray and sphere queries by walking the whole of PhysicsWorld.All, with no broadphase in
 * between, so the cost grows with the number of colliders. Each collider first passes the
 * Queryable filter, and only then is its shape computed from the current transform, so a query
 * sees moves made since the last physics step. Rays go on to ShapeRaycast and spheres to
 * Narrowphase. Results are ordered by distance or creation order, so they don't depend on the
 * order of the world's list.
 */
using System.Numerics;

namespace Skyhook.Engine;

public static partial class Physics
{
    /// <summary>
    /// The creation order breaks ties because List.Sort is not stable; without it, hits at equal
    /// distance could come back in any order.
    /// </summary>
    private static readonly Comparison<RaycastHit> NearestFirst = static (x, y) =>
    {
        var byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Order.CompareTo(y.Collider.Order);
    };

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="layerMask"/>; equal distances go to the collider made first. A ray starting inside a
    /// collider does not hit that collider.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        hit = default;
        if (!TryDirection(direction, out var dir))
            return false;
        var found = false;
        var colliders = PhysicsWorld.All;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Queryable(collider, layerMask, includeTriggers))
                continue;
            if (!ShapeRaycast.Cast(collider.ComputeShape(), origin, dir, maxDistance, out var distance, out var normal))
                continue;
            var candidate = new RaycastHit(origin + dir * distance, normal, distance, collider);
            // Until something is found, hit is the default with distance 0, which would beat a
            // real hit at distance 3, so the first candidate is taken without comparing.
            if (!found || NearestFirst(candidate, hit) < 0)
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Runs the full nearest-hit search and drops the hit; it doesn't stop at the first collider
    /// struck.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool? includeTriggers = null)
    {
        // An unusable direction gives an empty array, not an exception.
        if (!TryDirection(direction, out var dir))
            return [];
        var hits = new List<RaycastHit>();
        var colliders = PhysicsWorld.All;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Queryable(collider, layerMask, includeTriggers) &&
                ShapeRaycast.Cast(collider.ComputeShape(), origin, dir, maxDistance, out var distance, out var normal))
                hits.Add(new RaycastHit(origin + dir * distance, normal, distance, collider));
        }
        hits.Sort(NearestFirst);
        return [.. hits];
    }

    /// <summary>
    /// Every collider whose shape reaches into the sphere (touching counts), triggers included unless
    /// <paramref name="includeTriggers"/> says otherwise, in the order the colliders were made.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool? includeTriggers = null)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, int, bool?)"/>, into a list the caller reuses (cleared first).</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool? includeTriggers = null)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        // Written as a negation so that NaN is refused too. Zero passes and tests a single point.
        // The list is already cleared when this throws.
        if (!(radius >= 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "An overlap sphere's radius cannot be negative.");
        var sphere = WorldShape.Sphere(center, radius);
        var colliders = PhysicsWorld.All;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Queryable(collider, layerMask, includeTriggers) && Narrowphase.Overlaps(sphere, collider.ComputeShape()))
                results.Add(collider);
        }
        results.Sort(static (x, y) => x.Order.CompareTo(y.Order));
        return results.Count;
    }

    /// <summary>
    /// The layer number picks one bit of the mask: layer 3 needs the bit worth 8. A null
    /// includeTriggers falls back to QueriesHitTriggers, and solid colliders ignore both.
    /// </summary>
    private static bool Queryable(Collider collider, int layerMask, bool? includeTriggers) =>
        collider.Participates &&
        (layerMask & (1 << collider.SceneObject.Layer)) != 0 &&
        (!collider.IsTrigger || (includeTriggers ?? QueriesHitTriggers));

    /// <summary>
    /// Scales the direction to length 1, so (0, 0, 5) becomes (0, 0, 1) and distances come out in
    /// world units. Refuses lengths up to about 1e-6, NaN, and components so large that their
    /// square overflows, such as 1e20.
    /// </summary>
    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        var lengthSquared = direction.LengthSquared();
        unit = lengthSquared > 1e-12f && float.IsFinite(lengthSquared) ? direction / MathF.Sqrt(lengthSquared) : default;
        return lengthSquared > 1e-12f && float.IsFinite(lengthSquared);
    }
}
