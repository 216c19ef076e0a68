using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Grapple_Base
{
    private const float ReleaseBoost = 1.5f;
    private const float MaxRopeShare = 0.8f;
    private const float MinRopeShare = 0.25f;
    private const float RopeMassScale = 4.5f;

    /// <summary>Starts the rehook: let go near the next anchor, then shoot at it. Needs a next element on the way.</summary>
    public void StartReHook() => StartRoutine(ReHooks.Free().Begin());

    /// <summary>The rehook runs, made with the player; a tap while a rehook still waits gets a run of its own.</summary>
    private RunPool<ReHookRun> ReHooks => _reHooks ??= NewReHooks();

    private RunPool<ReHookRun> NewReHooks() => new(() => new ReHookRun(this));

    /// <summary>Shoots a hook head at the way's next element, unless the cooldown is still running.</summary>
    public void CheckForGrapple()
    {
        hit = LevelGenerator.NextElement?.Transform;
        if (hit is null)
            return;
        if (GrapplingCooldown != CooldownTimer)
            return;

        anim?.SetBool("Hook", true);
        anim?.SetTrigger("Hooking");
        SetRopeMaterial(_curveMaterial);
        _ropeStraight = false;
        FakeHook1?.SetActive(false);
        FakeHook2?.SetActive(false);
        if (Audio is not null)
        {
            Audio.Clip = LaunchSound;
            Audio.Play();
        }

        HookedSettings();
        if (SceneObject.Find(HookName) is not null)
            UnHook();

        // The head comes from the stage's pool (a pool empties with the stage); a plain one is cleared with the stage.
        var head = StagePools.Spawn(HookPrefab, Vector3.Zero, Quaternion.Identity);
        if (!StagePools.IsPooled(head))
            Gameplay.Current?.Stage.AddLeftover(head);
        oldPos = head.Transform.Position;
        if (Camera.Main is { } camera)
            head.Transform.Rotation = Rotations.LookRotation(camera.Transform.Forward, Vector3.UnitY);
        head.Name = HookName;
        head.Transform.Position = ShootPoint?.Transform.Position ?? Transform.Position;
        TheHook = head;
        CooldownTimer = 0f;
    }

    /// <summary>Ties the player to the anchor with a spring joint between a quarter and 0.8 of the rope's length.</summary>
    public void HookedSettings()
    {
        var joint = SceneObject.GetComponent<SpringJoint>() ?? SceneObject.AddComponent<SpringJoint>();
        IsHookedToRigid = false;
        IsHooked = true;
        FalseHook = false;
        PlayerSpring = joint;
        var target = hit?.Position ?? Transform.Position;
        CurrentRopeLength = Vector3.Distance(Transform.Position, target);
        PivotPoint = target;
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = null;
        joint.ConnectedAnchor = PivotPoint;
        joint.MaxDistance = MaxRopeShare * CurrentRopeLength;
        joint.MinDistance = MinRopeShare * CurrentRopeLength;
        joint.Spring = 0f;
        joint.Damper = 0f;
        joint.MassScale = RopeMassScale;
    }

    /// <summary>Lets go: the head goes, the joint goes slack, the fake hooks come back and the effects stop.</summary>
    public void UnHook()
    {
        SetRopeMaterial(_curveMaterial);
        _ropeStraight = false;
        Translator.Send(MoveProtocol.UnHook);
        FakeHook1?.SetActive(true);
        FakeHook2?.SetActive(true);
        if (SceneObject.Find(HookName) is { } head)
            StagePools.Release(head);
        TheHook = null;
        IsGrappling = false;
        IsHooked = false;
        if (PlayerRigid is not null)
            PlayerRigid.UseGravity = true;
        if (SceneObject.GetComponent<SpringJoint>() is { } joint)
            Slacken(joint);
        PlayerSpring = null;
        CurrentRopeLength = 0f;
        SetRope(false);
        FalseHook = false;
        IsHookedToRigid = false;
        if (WindSoundFX is not null)
            WindSoundFX.Enabled = false;
        SpeedParticles?.Stop();
    }

    /// <summary>
    /// A slack joint holds nothing: no distance is beyond an endless maximum or inside a zero minimum. It stays on
    /// the player for the next shot, which sets it again, instead of a new joint being added for every shot.
    /// </summary>
    private static void Slacken(SpringJoint joint)
    {
        joint.ConnectedBody = null;
        joint.AutoConfigureConnectedAnchor = false;
        joint.MinDistance = 0f;
        joint.MaxDistance = float.PositiveInfinity;
    }

    /// <summary>Lets go of the current anchor and throws the player up and forward with half again its speed.</summary>
    internal void LetGoWithBoost()
    {
        UnHook();
        if (PlayerRigid is not null)
        {
            var speed = PlayerRigid.Velocity.Length();
            PlayerRigid.AddForce(Transform.Up * speed * ReleaseBoost, ForceMode.Impulse);
            PlayerRigid.AddForce(Transform.Forward * speed * ReleaseBoost, ForceMode.Impulse);
        }
    }

    private void PlaySoundEffects()
    {
        if (IsHooked && PlayerRigid is not null && WindSoundFX is not null)
        {
            var speed = PlayerRigid.Velocity.Length();
            if (speed < WindSpeed && WindSoundFX.IsPlaying)
            {
                WindSoundFX.Stop();
                WindSoundFX.Enabled = false;
                SpeedParticles?.Stop();
            }
            else if (speed > WindSpeed && !WindSoundFX.IsPlaying)
            {
                WindSoundFX.Enabled = true;
                SpeedParticles?.Play();
                WindSoundFX.Play();
            }
        }
        if (!IsGrappling && !IsHooked && !IsHookedToRigid && !FalseHook)
            Audio?.Stop();
    }
}
