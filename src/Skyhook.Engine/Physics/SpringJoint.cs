using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Keeps its body's <see cref="Anchor"/> between <see cref="MinDistance"/> and <see cref="MaxDistance"/> of the
/// connected point: the <see cref="ConnectedAnchor"/> on <see cref="ConnectedBody"/>, or that point in world
/// space when there is no connected body. Beyond the maximum a spring pulls back, and a hard limit stops the
/// body from ending a step further out than the maximum (a rope); inside the minimum it is pushed out.
/// </summary>
public sealed class SpringJoint : Component
{
    /// <summary>Local point on this body where the joint holds it.</summary>
    public Vector3 Anchor { get; set; }

    public RigidBody? ConnectedBody { get; set; }

    /// <summary>Local to <see cref="ConnectedBody"/>, or world space when there is none.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>When set, the connected anchor is placed where this joint's anchor is at the first step.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; }

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    /// <summary>Spring strength: force per unit of distance beyond the limits.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Force per unit of speed along the joint, against the motion, while the spring acts.</summary>
    public float Damper { get; set; } = 0.2f;

    /// <summary>Scales this body's inverse mass for the joint: above 1 the body gives way more easily.</summary>
    public float MassScale { get; set; } = 1f;

    public float ConnectedMassScale { get; set; } = 1f;

    /// <summary>The world point the joint holds on to.</summary>
    public Vector3 ConnectedPoint => ConnectedBody is { IsAlive: true } other ? other.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    protected internal override void OnAttached() => PhysicsWorld.Add(this);

    protected internal override void OnDetached() => PhysicsWorld.Remove(this);
}
