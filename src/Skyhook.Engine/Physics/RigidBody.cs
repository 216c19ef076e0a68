using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Moves its object under gravity, forces and contacts (semi-implicit Euler: velocity first, then position),
/// or, when kinematic, only where scripts put it; a kinematic body then reports as its velocity the movement of
/// its last physics step, however it was moved. Colliders on the object and on children without a body of their
/// own belong to it.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private Vector3 _velocity;
    private Vector3 _measuredVelocity;
    private Vector3 _force;
    private Vector3? _pendingPosition;
    private bool _isKinematic;

    /// <summary>Mass in the game's units; must be above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be a finite number above zero.");
            _mass = value;
        }
    }

    /// <summary>Share of the velocity lost per second to air resistance; zero or more.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's drag cannot be negative.");
            _drag = value;
        }
    }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by scripts; forces, gravity, joints and contacts leave it alone.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            _force = Vector3.Zero;
            _measuredVelocity = Vector3.Zero;
            MarkMoved();
        }
    }

    /// <summary>Units per second. For a kinematic body, the movement of its last step divided by the step time.</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? _measuredVelocity : _velocity;
        set => _velocity = value;
    }

    /// <summary>Radians per second about each world axis; it turns the object while the body is dynamic.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            _pendingPosition = null;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
        }
    }

    /// <summary>Where the body was at the end of its last step (for kinematic velocity).</summary>
    internal Vector3 LastPosition;
    internal long LastStep = -1;

    internal float InverseMass => _isKinematic ? 0f : 1f / _mass;

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>Applies a force; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                _force += force / _mass;
                break;
            case ForceMode.Acceleration:
                _force += force;
                break;
            case ForceMode.Impulse:
                _velocity += force / _mass;
                break;
            default:
                _velocity += force;
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="center"/> with <paramref name="force"/> at the centre, falling off
    /// linearly to nothing at <paramref name="radius"/>; nothing beyond it. A positive
    /// <paramref name="upwardsModifier"/> lowers the centre by that much, so the push also lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !(radius > 0f))
            return;
        var position = Position;
        var distance = Vector3.Distance(position, center);
        if (distance > radius)
            return;
        var from = center - Vector3.UnitY * upwardsModifier;
        var away = position - from;
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * (1f - distance / radius)), mode);
    }

    protected internal override void OnAttached() => PhysicsWorld.Add(this);

    protected internal override void OnDetached() => PhysicsWorld.Remove(this);
}
