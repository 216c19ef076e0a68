using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What the two free-aim hooks share: a shot aimed through the camera hooks a "CanGrapple" anchor, pulls a loose
/// "CanGrapple" body towards the player, or flies as a false hook that comes back by itself. Left shift stops the
/// player and lets go, space lets go with a boost. Unlike the stage's hook they send no message, take no damage
/// and never read the level's way; a scene uses them by carrying one on the player's body.
/// </summary>
public abstract partial class FreeAimGrapple : Behaviour
{
    /// <summary>Mouse button that shoots the hook.</summary>
    protected const int PrimaryButton = 0;

    /// <summary>Mouse button that reels in and pushes (only the origin hook reads it).</summary>
    protected const int SecondaryButton = 1;

    /// <summary>The current shot's target: the hit point and collider. Meaningful while a head is out.</summary>
    public RaycastHit Hit;

    public float CurrentRopeLength;
    public bool IsGrappling;
    public bool IsHooked;
    public bool FalseHook;
    public bool IsHookedToRigid;
    public Vector3 PivotPoint;

    /// <summary>Name of the head's template; the head is named "DaHook" and holds a "RopeConnectionPoint".</summary>
    public string HookPrefab = Grapple_Base.HookName;

    public SpringJoint? PlayerSpring;
    public Move_Base? PlayerMove;
    public RigidBody? PlayerRigid;
    public SceneObject? TheHook;

    /// <summary>The loose body being pulled, while <see cref="IsHookedToRigid"/>.</summary>
    public SceneObject? Pulling;

    /// <summary>Frames between two shots.</summary>
    public float GrapplingCooldown;

    /// <summary>Frames counted since the last shot, up to <see cref="GrapplingCooldown"/>.</summary>
    public float CooldownTimer;

    /// <summary>Longest aiming ray, in units.</summary>
    public float MaxGrappleRange = 1000f;

    /// <summary>Reel-in speed, units per second.</summary>
    public float TravelSpeed = 200f;

    /// <summary>Set once the hit-success sound has played for the current hook.</summary>
    public bool Test69;

    /// <summary>Aim through the pointer instead of along the camera's view.</summary>
    public bool ThirdPerson;

    public AudioSource? Audio;
    public AudioClip? LaunchSound;
    public AudioClip? ReelSound;
    public AudioClip? HitSuccess;
    public AudioClip? HitFailure;
    public AudioSource? WindSoundFX;
    public SceneObject? ShootPoint;
    public SceneObject? SpeedFX;

    private const float HeadApproach = 0.1f;
    private const float HeadSpin = 69f;
    private const float SpinUntil = 2f;
    private const float FailureSoundRange = 10f;
    private const float WindSpeed = 20f;

    /// <summary>Share of the player's speed given back along its up and forward axes when space lets go.</summary>
    protected abstract float ReleaseBoost { get; }

    /// <summary>Whether a shot's hit point is still the place the head flies to (a false hook or a hook).</summary>
    protected bool HeadOut => TheHook is { IsAlive: true };

    protected ParticleSystem? SpeedParticles => SpeedFX?.GetComponent<ParticleSystem>();

    protected override void Awake()
    {
        PlayerMove = SceneObject.GetComponent<Move_Base>();
        PlayerRigid = SceneObject.GetComponent<RigidBody>();
        Audio ??= SceneObject.GetComponent<AudioSource>();
        SetRope(false);
        SpeedParticles?.Stop();
    }

    /// <summary>The hook in use shows its fake hooks; one switched off lets go and hides them.</summary>
    protected override void OnEnable() => ShowFakeHooks();

    protected override void OnDisable()
    {
        UnHook();
        HideFakeHooks();
    }

    protected override void Update()
    {
        if (GrapplingCooldown > CooldownTimer)
            CooldownTimer += 1f;
        if (Skyhook.Engine.Input.GetMouseButtonDown(PrimaryButton) && CooldownTimer == GrapplingCooldown)
            CheckForGrapple();
        var held = IsHooked || IsHookedToRigid;
        if (held && Skyhook.Engine.Input.GetKeyDown(Key.LeftShift))
        {
            StopPlayer();
            UnHook();
        }
        else if (held && Skyhook.Engine.Input.GetKeyDown(Key.Space))
        {
            var speed = PlayerRigid?.Velocity.Length() ?? 0f;
            UnHook();
            PlayerRigid?.AddForce(Transform.Up * (ReleaseBoost * speed), ForceMode.Impulse);
            PlayerRigid?.AddForce(Transform.Forward * (ReleaseBoost * speed), ForceMode.Impulse);
        }
        PlayFailureSound();
        PlayWindEffects();
        // Nothing out: the launch sound of a shot just let go is cut.
        if (!IsGrappling && !IsHooked && !IsHookedToRigid && !FalseHook)
            Audio?.Stop();
    }

    protected override void FixedUpdate() => FlyHead();

    /// <summary>The head closes a tenth of the remaining distance each step, spinning until it is nearly there.</summary>
    protected void FlyHead()
    {
        if (TheHook is not { IsAlive: true } head)
            return;
        var t = head.Transform;
        t.Position = Vector3.Lerp(t.Position, Hit.Point, HeadApproach);
        if (Vector3.Distance(t.Position, Hit.Point) > SpinUntil)
            t.Rotate(Vector3.UnitZ, HeadSpin);
    }

    protected void StopPlayer()
    {
        if (PlayerRigid is null)
            return;
        PlayerRigid.Velocity = Vector3.Zero;
        PlayerRigid.AngularVelocity = Vector3.Zero;
    }

    protected float HeadDistance() => TheHook is { IsAlive: true } head ? Vector3.Distance(head.Transform.Position, Hit.Point) : float.PositiveInfinity;

    private void PlayFailureSound()
    {
        if (!FalseHook || Audio is null || HitFailure is null || Audio.IsPlaying)
            return;
        if (HeadDistance() <= FailureSoundRange)
            Audio.PlayOneShot(HitFailure);
    }

    private void PlayWindEffects()
    {
        if (!IsHooked || PlayerRigid is null || WindSoundFX is null)
            return;
        var speed = PlayerRigid.Velocity.Length();
        if (speed < WindSpeed && WindSoundFX.IsPlaying)
        {
            WindSoundFX.Stop();
            SpeedParticles?.Stop();
        }
        else if (speed > WindSpeed && !WindSoundFX.IsPlaying)
        {
            SpeedParticles?.Play();
            WindSoundFX.Play();
        }
    }
}
