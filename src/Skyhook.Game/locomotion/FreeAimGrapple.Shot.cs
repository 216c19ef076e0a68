using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public abstract partial class FreeAimGrapple
{
    /// <summary>The tag of what a hook may take hold of, set by the templates. Fixed by the scene contract: do not rename.</summary>
    public const string GrappleTag = "CanGrapple";

    private const float HookMaxShare = 0.8f;
    private const float PullMaxShare = 1.25f;
    private const float MinShare = 0.25f;
    private const float RopeMassScale = 4.5f;
    private const float PullSpring = 4.5f;
    private const float PullDamper = 7f;

    /// <summary>Length of the aiming ray when aiming through the pointer.</summary>
    protected abstract float PointerRange { get; }

    protected abstract float HookSpring { get; }

    protected abstract float HookDamper { get; }

    /// <summary>Whether a pointer-aimed shot that does not hook an anchor just lets go instead of pulling or missing.</summary>
    protected virtual bool PointerShotOnlyHooks => false;

    /// <summary>
    /// Casts the aiming ray and acts on what it meets: an anchor is hooked, a loose body is pulled, anything else
    /// is a false hook. Nothing happens without a hit within range or while the cooldown runs.
    /// </summary>
    public void CheckForGrapple()
    {
        if (CooldownTimer != GrapplingCooldown || Camera.Main is not { } camera)
            return;
        Vector3 origin;
        Vector3 direction;
        float range;
        if (ThirdPerson)
        {
            var ray = camera.ScreenPointToRay(Skyhook.Engine.Input.MousePosition);
            (origin, direction, range) = (ray.Origin, ray.Direction, PointerRange);
        }
        else
        {
            (origin, direction, range) = (camera.Transform.Position, camera.Transform.Forward, MaxGrappleRange);
        }
        // Triggers are volumes, not surfaces: the ray passes through them.
        if (!Physics.Raycast(origin, direction, out var hit, range, Physics.DefaultRaycastLayers, includeTriggers: false))
            return;

        Hit = hit;
        Test69 = false;
        var grappable = hit.Collider.SceneObject.CompareTag(GrappleTag);
        if (grappable && hit.RigidBody is null)
            Hook(camera);
        else if (ThirdPerson && PointerShotOnlyHooks)
            UnHook();
        else if (grappable)
            Pull(camera, hit.RigidBody!);
        else
            ShootFalseHook(camera);
    }

    /// <summary>Ties the player to the hit point with a spring joint between a quarter and 0.8 of the rope's length.</summary>
    public void HookedSettings()
    {
        var joint = SceneObject.GetComponent<SpringJoint>() ?? SceneObject.AddComponent<SpringJoint>();
        IsHookedToRigid = false;
        IsHooked = true;
        FalseHook = false;
        PlayerSpring = joint;
        PivotPoint = Hit.Point;
        CurrentRopeLength = Vector3.Distance(Transform.Position, PivotPoint);
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = null;
        joint.ConnectedAnchor = PivotPoint;
        joint.MaxDistance = HookMaxShare * CurrentRopeLength;
        joint.MinDistance = MinShare * CurrentRopeLength;
        joint.Spring = HookSpring;
        joint.Damper = HookDamper;
        joint.MassScale = RopeMassScale;
    }

    /// <summary>Lets go of whatever the hook holds: the head, the joints and the pulled body go, the fake hook comes back.</summary>
    public void UnHook()
    {
        ShowFakeHooks();
        DestroyHead();
        ReleasePulled();
        IsGrappling = false;
        IsHooked = false;
        FalseHook = false;
        IsHookedToRigid = false;
        if (PlayerRigid is not null)
            PlayerRigid.UseGravity = true;
        DestroyPlayerJoint();
        CurrentRopeLength = 0f;
        SetRope(false);
        if (PlayerMove is not null)
            PlayerMove.CanPlayerMove = true;
        WindSoundFX?.Stop();
        SpeedParticles?.Stop();
        ResetCamera();
    }

    /// <summary>Puts the camera back after a shot; with pointer aiming its local rotation is cleared.</summary>
    protected virtual void ResetCamera()
    {
        if (ThirdPerson && Camera.Main is { } camera)
            camera.Transform.LocalRotation = Quaternion.Identity;
    }

    protected abstract void HideFakeHooks();

    protected abstract void ShowFakeHooks();

    protected abstract void SetRope(bool visible);

    private void Hook(Camera camera)
    {
        HideFakeHooks();
        PlayLaunch();
        HookedSettings();
        DestroyHead();
        IsHookedToRigid = false;
        SpawnHead(camera);
        ReleasePulled();
    }

    private void Pull(Camera camera, RigidBody body)
    {
        HideFakeHooks();
        PlayLaunch();
        DestroyHead();
        DestroyPlayerJoint();
        ReleasePulled();
        IsHookedToRigid = true;
        IsHooked = false;
        FalseHook = false;
        SpawnHead(camera);
        CurrentRopeLength = Vector3.Distance(Transform.Position, Hit.Point);
        var target = body.SceneObject;
        var joint = target.GetComponent<SpringJoint>() ?? target.AddComponent<SpringJoint>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = null;
        joint.ConnectedAnchor = Transform.Position;
        joint.MaxDistance = PullMaxShare * CurrentRopeLength;
        joint.MinDistance = MinShare * CurrentRopeLength;
        joint.Spring = PullSpring;
        joint.Damper = PullDamper;
        joint.MassScale = RopeMassScale;
        Pulling = target;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private void ShootFalseHook(Camera camera)
    {
        HideFakeHooks();
        IsHooked = false;
        IsHookedToRigid = false;
        DestroyHead();
        DestroyPlayerJoint();
        PlayLaunch();
        FalseHook = true;
        SpawnHead(camera);
        ReleasePulled();
    }

    /// <summary>
    /// A head named "DaHook" at the player, turned along the camera's view, from the scene's pool; the cooldown
    /// restarts.
    /// </summary>
    private void SpawnHead(Camera camera)
    {
        var position = ShootPoint?.Transform.Position ?? Transform.Position;
        var head = StagePools.Spawn(HookPrefab, position, Rotations.LookRotation(camera.Transform.Forward, Vector3.UnitY));
        head.Name = Grapple_Base.HookName;
        TheHook = head;
        CooldownTimer = 0f;
        if (PlayerMove is not null)
            PlayerMove.CanPlayerMove = false;
        SetRope(true);
    }

    private void PlayLaunch()
    {
        if (Audio is null || LaunchSound is null)
            return;
        Audio.Clip = LaunchSound;
        Audio.Play();
    }

    /// <summary>The head goes back to its pool (one made without a pool is destroyed).</summary>
    protected void DestroyHead()
    {
        if (TheHook is { IsAlive: true } head)
            StagePools.Release(head);
        TheHook = null;
    }

    private void DestroyPlayerJoint()
    {
        if (SceneObject.GetComponent<SpringJoint>() is { } joint)
            SceneObject.Destroy(joint);
        PlayerSpring = null;
    }

    private void ReleasePulled()
    {
        if (Pulling is { IsAlive: true } pulled && pulled.GetComponent<SpringJoint>() is { } joint)
            SceneObject.Destroy(joint);
        Pulling = null;
    }
}
