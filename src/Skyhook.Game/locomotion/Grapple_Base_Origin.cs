using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The one-rope free-aim hook with a springy rope: holding the secondary button reels the player in (it lets go
/// with a hop on arrival), releasing it lets go, and while a loose body is pulled the secondary button flings
/// it. The player is never faster than <see cref="SpeedLimit"/> at the end of a frame, and the speed is shown on
/// the "Vel_Read" label.
/// </summary>
public sealed partial class Grapple_Base_Origin : FreeAimGrapple
{
    public const string VelocityReadoutName = "Vel_Read";

    /// <summary>Highest speed of the player's body at the end of a frame, units per second.</summary>
    public const float SpeedLimit = 35f;

    public LineRenderer? LR;
    public SceneObject? LineStart;
    public SceneObject? FakeHook;

    /// <summary>The camera's local position at start, restored when the hook lets go.</summary>
    public Vector3 CameraStandard;

    public Text? VelocityReadout;

    private const float SuccessRange = 2f;
    private const float FalseHookReturn = 3f;
    private const float ArrivalRange = 5f;
    private const float ArrivalHop = 10f;
    private const float PushDivisor = -1.5f;
    private const float PulledHeadSpin = -69f;

    protected override float ReleaseBoost => 0.5f;

    protected override float PointerRange => MaxGrappleRange;

    protected override float HookSpring => 4.5f;

    protected override float HookDamper => 7f;

    protected override void Start()
    {
        if (Camera.Main is { } camera)
            CameraStandard = camera.Transform.LocalPosition;
        VelocityReadout ??= SceneObject.Find(VelocityReadoutName)?.GetComponent<Text>();
    }

    protected override void Update()
    {
        base.Update();
        if ((IsHooked || IsHookedToRigid) && Skyhook.Engine.Input.GetMouseButtonUp(SecondaryButton))
        {
            UnHook();
            StopPlayer();
        }
        if (IsGrappling && PlayerRigid is not null && Vector3.Distance(PlayerRigid.Position, Hit.Point) <= ArrivalRange)
        {
            StopPlayer();
            PlayerRigid.AddForce(Transform.Up * ArrivalHop, ForceMode.Impulse);
            UnHook();
        }
        ArrivalFeedback();
    }

    protected override void FixedUpdate()
    {
        if (IsHooked && Skyhook.Engine.Input.GetMouseButton(SecondaryButton))
            ReelIn();
        FlyHead();
        HoldPulled();
    }

    protected override void LateUpdate()
    {
        if (IsHookedToRigid && Skyhook.Engine.Input.GetMouseButtonDown(SecondaryButton))
            Push();
        LimitSpeed();
        DrawRope(LR, LineStart);
    }

    protected override void ResetCamera()
    {
        if (Camera.Main is { } camera)
        {
            camera.Transform.SetParent(Transform, false);
            camera.Transform.LocalPosition = CameraStandard;
        }
        base.ResetCamera();
    }

    protected override void HideFakeHooks() => FakeHook?.SetActive(false);

    protected override void ShowFakeHooks() => FakeHook?.SetActive(true);

    protected override void SetRope(bool visible)
    {
        if (LR is not null)
            LR.Enabled = visible;
    }

    private void ArrivalFeedback()
    {
        var distance = HeadDistance();
        if ((IsHooked || IsHookedToRigid) && !Test69 && distance <= SuccessRange)
        {
            if (HitSuccess is not null)
                Audio?.PlayOneShot(HitSuccess);
            Test69 = true;
        }
        if (FalseHook && distance <= FalseHookReturn)
        {
            IsGrappling = false;
            IsHooked = false;
            FalseHook = false;
            SetRope(false);
            if (PlayerMove is not null)
                PlayerMove.CanPlayerMove = true;
            DestroyHead();
        }
    }

    private void LimitSpeed()
    {
        if (PlayerRigid is null)
            return;
        var velocity = PlayerRigid.Velocity;
        var speed = velocity.Length();
        if (speed > SpeedLimit)
        {
            PlayerRigid.Velocity = velocity * (SpeedLimit / speed);
            speed = SpeedLimit;
        }
        if (VelocityReadout is { IsAlive: true } readout)
            readout.Value = MathF.Round(speed, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
