using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Grapple_Base_Origin
{
    /// <summary>
    /// One physics step of reeling in: gravity off, the player moved <see cref="FreeAimGrapple.TravelSpeed"/> units a
    /// second closer to the hit point. The rope's joint shortens with it, so it does not pull the player back out.
    /// </summary>
    private void ReelIn()
    {
        if (PlayerRigid is null)
            return;
        PlayerRigid.UseGravity = false;
        SpeedParticles?.Play();
        var position = PlayerRigid.Position;
        var remaining = Vector3.Distance(position, Hit.Point);
        if (remaining > 0f)
        {
            var share = Math.Clamp(TravelSpeed * Time.DeltaTime / remaining, 0f, 1f);
            PlayerRigid.Position = Vector3.Lerp(position, Hit.Point, share);
        }
        CurrentRopeLength = Vector3.Distance(PlayerRigid.Position, Hit.Point);
        if (PlayerSpring is { IsAlive: true } joint)
        {
            joint.MaxDistance = MathF.Min(joint.MaxDistance, CurrentRopeLength);
            joint.MinDistance = MathF.Min(joint.MinDistance, CurrentRopeLength);
        }
        IsGrappling = true;
        IsHooked = true;
    }

    /// <summary>The pulled body's rope follows the player; while the primary button is up the head sits on the body.</summary>
    private void HoldPulled()
    {
        if (!IsHookedToRigid || Pulling is not { IsAlive: true } pulled)
            return;
        if (pulled.GetComponent<SpringJoint>() is { } joint)
            joint.ConnectedAnchor = Transform.Position;
        if (Skyhook.Engine.Input.GetMouseButton(PrimaryButton) || TheHook is not { IsAlive: true } head)
            return;
        if (pulled.GetComponentInChildren<Collider>() is { } collider)
            head.Transform.Position = collider.ClosestPoint(Transform.Position);
        head.Transform.Rotate(Vector3.UnitZ, PulledHeadSpin);
    }

    /// <summary>Flings the pulled body along the camera's view, scaled by the rope's length, then lets go.</summary>
    private void Push()
    {
        if (Pulling is { IsAlive: true } pulled && pulled.GetComponent<RigidBody>() is { } body && Camera.Main is { } camera)
            body.AddForce(camera.Transform.Forward * (CurrentRopeLength / PushDivisor), ForceMode.VelocityChange);
        UnHook();
    }
}
