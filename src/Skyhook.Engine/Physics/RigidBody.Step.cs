using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class RigidBody
{
    /// <summary>Moves the body by one physics step.</summary>
    internal void Integrate(float dt, long step, Vector3 gravity)
    {
        var transform = Transform;
        if (_pendingPosition is { } target)
            transform.Position = target;
        _pendingPosition = null;

        if (_isKinematic)
        {
            var now = transform.Position;
            _measuredVelocity = LastStep == step - 1 && dt > 0f ? (now - LastPosition) / dt : Vector3.Zero;
            LastPosition = now;
            LastStep = step;
            return;
        }

        var acceleration = _force + (UseGravity ? gravity : Vector3.Zero);
        _force = Vector3.Zero;
        _velocity += acceleration * dt;
        _velocity *= MathF.Max(0f, 1f - _drag * dt);
        transform.Position += _velocity * dt;

        var spin = AngularVelocity * MathF.Max(0f, 1f - AngularDrag * dt);
        AngularVelocity = spin;
        var angle = spin.Length() * dt;
        if (angle > 1e-7f)
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * transform.Rotation;
        LastPosition = transform.Position;
        LastStep = step;
    }

    /// <summary>Pushes the body by a contact or joint correction.</summary>
    internal void Displace(Vector3 offset) => Transform.Position += offset;

    /// <summary>The next step measures a kinematic velocity from here, not from a stale position.</summary>
    private void MarkMoved() => LastStep = -1;
}
