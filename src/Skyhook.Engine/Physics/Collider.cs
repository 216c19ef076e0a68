using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A shape on a scene object that contacts, triggers and queries use. It belongs to the rigid body on its own
/// object or the nearest parent; without one it is static. A disabled collider, or one on an inactive or
/// destroyed object, takes part in nothing.
/// </summary>
public abstract class Collider : Component
{
    private Collision? _asOther;

    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or the nearest parent that has one.</summary>
    public RigidBody? AttachedRigidBody => SceneObject.GetComponentInParent<RigidBody>();

    /// <summary>World-space box around the shape.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    /// <summary>Takes part in contacts and queries: enabled, alive and on an active object.</summary>
    internal bool Participates => Enabled && IsActiveInWorld;

    /// <summary>This collider as the other side of a contact; one instance, so contacts allocate nothing.</summary>
    internal Collision AsOther => _asOther ??= new Collision(this);

    // Per-step state kept by the physics world.
    internal WorldShape Shape;
    internal RigidBody? StepBody;
    internal Vector3 LastCenter;
    internal long LastSeenStep = -1;

    internal abstract WorldShape ComputeShape();

    /// <summary>The closest point of the shape to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Narrowphase.ClosestPoint(ComputeShape(), point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Participates || direction.LengthSquared() < 1e-12f)
            return false;
        var dir = Vector3.Normalize(direction);
        if (!ShapeRaycast.Cast(ComputeShape(), origin, dir, maxDistance, out var distance, out var normal))
            return false;
        hit = new RaycastHit(origin + dir * distance, normal, distance, this);
        return true;
    }

    protected internal override void OnAttached() => PhysicsWorld.Add(this);

    protected internal override void OnDetached() => PhysicsWorld.Remove(this);

    /// <summary>The largest absolute component of the world scale, for shapes that cannot stretch unevenly.</summary>
    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
