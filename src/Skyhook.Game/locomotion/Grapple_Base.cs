using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's grappling hook. On a tap after a "Tap to Hook" prompt it waits until the next anchor is close,
/// lets go of the current one with a boost and shoots a head named "DaHook" at the anchor; once the head rests
/// there the movement machine is told the hook holds. The rope is two lines from the player's rope starts to
/// the head, and fast swings play wind and speed lines.
/// </summary>
public sealed partial class Grapple_Base
{
    /// <summary>The hook head's object name, which states and tests find it by. Fixed by the scene contract: do not rename.</summary>
    public const string HookName = "DaHook";

    /// <summary>The head's child the rope ends at, found by name. Fixed by the scene contract: do not rename.</summary>
    public const string RopePointName = "RopeConnectionPoint";

    /// <summary>Distance to the anchor when the hook was shot; 0 when unhooked.</summary>
    public float CurrentRopeLength;

    public bool IsGrappling;

    /// <summary>True from the moment a hook is shot until it is released.</summary>
    public bool IsHooked;

    public bool FalseHook;
    public bool IsHookedToRigid;

    /// <summary>The anchor position of the current hook.</summary>
    public Vector3 PivotPoint;

    /// <summary>Name of the hook head's template; it must hold a child named "RopeConnectionPoint".</summary>
    public string HookPrefab = HookName;

    public Transform? hit;
    public SpringJoint? PlayerSpring;
    public Move_Base? PlayerMove;
    public RigidBody? PlayerRigid;
    public LineRenderer? LR1;
    public LineRenderer? LR2;

    /// <summary>Rope look while the head flies or no hook is out.</summary>
    public Material? _curveMaterial;

    /// <summary>Rope look once the head rests on the anchor. Fixed by the player template that sets it by this name: do not rename.</summary>
    public Material? _stringMateral;

    public SceneObject? TheHook;

    /// <summary>Frames between two shots.</summary>
    public float GrapplingCooldown;

    /// <summary>Frames counted since the last shot, up to <see cref="GrapplingCooldown"/>.</summary>
    public float CooldownTimer;

    public SceneObject? LineStart1;
    public SceneObject? LineStart2;
    public AudioSource? Audio;
    public AudioClip? LaunchSound;
    public AudioSource? WindSoundFX;
    public SceneObject? FakeHook1;
    public SceneObject? FakeHook2;
    public SceneObject? ShootPoint;
    public SceneObject? SpeedFX;
    public Animator? anim;

    /// <summary>The aim point; the move state turns its parent and the guns aim at it.</summary>
    public Transform? aimPoint;

    public Vector3 oldPos;

    public float MaxGrappleRange = 1000f;
    public float TravelSpeed = 2000f;
    public AudioClip? ReelSound;
    public AudioClip? HitSuccess;
    public AudioClip? HitFailure;
    public bool ThirdPerson;
    public Text? VelocityReadout;
    public Transform? platformTarget;
    public bool Pulling;

    private const float WindSpeed = 20f;
    private const int RopeSegments = 12;
    private const float RopeWave = 3f;

    /// <summary>Whether the head rests on its anchor, so the rope is drawn straight.</summary>
    private bool _ropeStraight;
    private SceneObject? _ropePointHead;
    private Transform? _ropePoint;
    private RunPool<ReHookRun>? _reHooks;

    protected override void Awake()
    {
        IsGrappling = false;
        IsHooked = false;
        PlayerMove = SceneObject.GetComponent<Move_Base>();
        PlayerRigid = SceneObject.GetComponent<RigidBody>();
        Audio = SceneObject.GetComponent<AudioSource>();
        anim ??= SceneObject.GetComponentInChildren<Animator>();
        SetRope(false);
        ReserveRopePoints(LR1);
        ReserveRopePoints(LR2);
        // The rehook runs and the rope's joint (slack until the first shot sets it) are made with the player
        // rather than at the stage's first tap.
        _reHooks = NewReHooks();
        Slacken(SceneObject.GetComponent<SpringJoint>() ?? SceneObject.AddComponent<SpringJoint>());
        if (LR2 is not null)
            LR2.Material = _curveMaterial;
        FakeHook1?.SetActive(true);
        SpeedParticles?.Stop();
    }

    protected override void Update()
    {
        PlaySoundEffects();
        if (GrapplingCooldown > CooldownTimer)
            CooldownTimer += 1f;
    }

    protected override void FixedUpdate()
    {
        if (TheHook is not { IsAlive: true } head || hit is not { IsAlive: true } target)
            return;
        var headTransform = head.Transform;
        headTransform.Position = Vectors.MoveTowards(headTransform.Position, target.Position, TravelSpeed * Time.DeltaTime);
        if (Vector3.Distance(headTransform.Position, target.Position) > 2f)
            headTransform.Rotate(Vector3.UnitZ, 69f);
        if (Vector3.Distance(headTransform.Position, oldPos) < 0.1f)
        {
            if (!_ropeStraight)
                Game.AudioManager.PlaySound(SoundNames.HookHit);
            SetRopeMaterial(_stringMateral);
            _ropeStraight = true;
            Translator.Send(MoveProtocol.Hook);
        }
        oldPos = headTransform.Position;
    }

    protected override void LateUpdate()
    {
        // The head is the one Hook made and keeps in TheHook: no search by name each frame.
        if (TheHook is not { IsAlive: true } head || !head.ActiveInHierarchy)
        {
            SetRope(false);
            return;
        }
        // The rope is only drawn: it runs between where its ends are drawn, not where they are between steps.
        var end = RopePointOf(head).DrawnPosition;
        SetRope(true);
        Stretch(LR1, LineStart1, end, _ropeStraight);
        Stretch(LR2, LineStart2, end, _ropeStraight);
    }

    /// <summary>Where the rope meets the head: its "RopeConnectionPoint", looked up once per head.</summary>
    private Transform RopePointOf(SceneObject head)
    {
        if (!ReferenceEquals(_ropePointHead, head) || _ropePoint is not { IsAlive: true })
        {
            _ropePointHead = head;
            _ropePoint = head.Transform.FindDeep(RopePointName) ?? head.Transform;
        }
        return _ropePoint;
    }

    /// <summary>Whether the rope is drawn straight: the head rests on the anchor.</summary>
    public bool RopeStraight => _ropeStraight;

    private ParticleSystem? SpeedParticles => SpeedFX?.GetComponent<ParticleSystem>();

    /// <summary>A straight line once the head rests; a loose wave that flattens towards the head while it flies.</summary>
    private static void Stretch(LineRenderer? line, SceneObject? start, Vector3 end, bool straight)
    {
        if (line is null)
            return;
        var from = (start?.Transform ?? line.Transform).DrawnPosition;
        if (straight)
        {
            line.PositionCount = 2;
            line.SetPosition(0, from);
            line.SetPosition(1, end);
            return;
        }
        line.PositionCount = RopeSegments + 1;
        for (var i = 0; i <= RopeSegments; i++)
        {
            var t = (float)i / RopeSegments;
            var wave = MathF.Sin(t * MathF.PI * 4f) * RopeWave * (1f - t);
            line.SetPosition(i, Vector3.Lerp(from, end, t) + Vector3.UnitY * wave);
        }
    }

    /// <summary>Makes room for a wavy rope's points now, so the first shot of a stage does not grow the line's buffer.</summary>
    private static void ReserveRopePoints(LineRenderer? line)
    {
        if (line is null)
            return;
        var count = line.PositionCount;
        line.PositionCount = RopeSegments + 1;
        line.PositionCount = count;
    }

    private void SetRope(bool enabled)
    {
        if (LR1 is not null)
            LR1.Enabled = enabled;
        if (LR2 is not null)
            LR2.Enabled = enabled;
    }

    private void SetRopeMaterial(Material? material)
    {
        if (LR1 is not null)
            LR1.Material = material;
        if (LR2 is not null)
            LR2.Material = material;
    }
}
