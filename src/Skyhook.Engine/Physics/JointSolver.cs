using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Holds a spring joint's body within its distance limits after the bodies have moved. Outside a limit the
/// spring and damper change the velocity; then the body is put back on the limit and loses the velocity that
/// would carry it further out, which makes a body hanging from a point swing like a pendulum.
/// </summary>
internal static class JointSolver
{
    public static void Solve(SpringJoint joint, float dt)
    {
        var body = joint.GetComponent<RigidBody>();
        if (body == null || !body.IsActiveInWorld)
            return;
        var other = joint.ConnectedBody is { IsActiveInWorld: true } connected ? connected : null;
        var anchor = body.Transform.TransformPoint(joint.Anchor);
        if (joint.AutoConfigureConnectedAnchor)
        {
            joint.ConnectedAnchor = other != null ? other.Transform.InverseTransformPoint(anchor) : anchor;
            joint.AutoConfigureConnectedAnchor = false;
        }
        var inverseA = body.InverseMass * joint.MassScale;
        var inverseB = other != null ? other.InverseMass * joint.ConnectedMassScale : 0f;
        var totalInverse = inverseA + inverseB;
        if (totalInverse <= 0f)
            return;

        var offset = anchor - joint.ConnectedPoint;
        var distance = offset.Length();
        if (distance < 1e-6f)
            return;
        var direction = offset / distance;
        float limit;
        if (distance > joint.MaxDistance)
            limit = joint.MaxDistance;
        else if (distance < joint.MinDistance)
            limit = joint.MinDistance;
        else
            return;

        // Positive beyond the maximum (pull in), negative inside the minimum (push out).
        var stretch = distance - limit;
        var outward = Vector3.Dot(body.Velocity - (other?.Velocity ?? Vector3.Zero), direction);
        var springForce = -(joint.Spring * stretch + joint.Damper * outward);
        ApplyVelocity(body, other, direction * (springForce * dt), inverseA, inverseB);

        body.Displace(-direction * (stretch * inverseA / totalInverse));
        other?.Displace(direction * (stretch * inverseB / totalInverse));

        outward = Vector3.Dot(body.Velocity - (other?.Velocity ?? Vector3.Zero), direction);
        var movingAway = stretch > 0f ? outward > 0f : outward < 0f;
        if (movingAway)
            ApplyVelocity(body, other, -direction * (outward / totalInverse), inverseA, inverseB);
    }

    /// <summary>Applies an impulse along the joint to the body and its opposite to the connected body.</summary>
    private static void ApplyVelocity(RigidBody body, RigidBody? other, Vector3 impulse, float inverseA, float inverseB)
    {
        body.Velocity += impulse * inverseA;
        if (other != null)
            other.Velocity -= impulse * inverseB;
    }
}
