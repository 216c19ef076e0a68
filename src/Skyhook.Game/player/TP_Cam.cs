using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The third-person camera rig on the player. While the hook holds, the rig leaves its parent, the camera eases
/// towards <see cref="CameraExpected"/> and the rig turns to face the player; once the hook lets go the camera
/// eases back to where it started on the rig, and a detached rig is destroyed with its player. Mouse-look is off unless <see cref="MouseLook"/> is set, because
/// the pointer is the aiming finger: dragging to aim must not spin the view.
/// </summary>
public sealed class TP_Cam : Behaviour
{
    /// <summary>The camera's local position on the rig at start; the camera returns there between swings.</summary>
    public Vector3 CameraStandard;

    /// <summary>Where the camera should be while the player swings.</summary>
    public Transform? CameraExpected;

    /// <summary>Follow rate while swinging, per second.</summary>
    public float CameraSmoother = 2f;

    public Grapple_Base? Grapple;
    public UiRect? Cursor;

    /// <summary>Turns the player and the rig with pointer drags; for a pointer that is not also the aiming finger.</summary>
    public bool MouseLook;

    public float RotX;
    public float RotY;
    public float HorizontalSensitivity = 3f;
    public float VerticalSensitivity = 1f;
    public float SmoothingFactor;
    public SceneObject? Player;

    private Camera? _camera;

    protected override void Start()
    {
        _camera = SceneObject.GetComponentInChildren<Camera>() ?? Camera.Main;
        if (_camera is not null)
            CameraStandard = _camera.Transform.LocalPosition;
        Player = SceneObject.FindWithTag("Player");
        Grapple = Player?.GetComponent<Grapple_Base>();
    }

    protected override void Update()
    {
        // A rig that left its player during a swing goes with the player when the stage is cleared.
        if (Player is not { IsAlive: true })
        {
            if (Transform.Parent is null)
                SceneObject.Destroy(SceneObject);
            return;
        }
        if (Cursor is not null)
            Cursor.AnchoredPosition = EngineInput.MousePosition;
        if (!MouseLook || Swinging)
            return;
        RotX = EngineInput.GetAxis("Mouse X") * HorizontalSensitivity;
        RotY = EngineInput.GetAxis("Mouse Y") * VerticalSensitivity;
        Player?.Transform.Rotate(Vector3.UnitY, RotX);
        Transform.Rotate(Vector3.UnitX, -RotY);
    }

    protected override void FixedUpdate()
    {
        if (_camera is null || Player is not { IsAlive: true } player)
            return;
        var rate = MathX.Clamp01(SmoothingFactor * Time.DeltaTime);
        if (Swinging && CameraExpected is { IsAlive: true } expected)
        {
            if (Transform.Parent is not null)
                Transform.SetParent(null, true);
            var camera = _camera.Transform;
            camera.Position = Vector3.Lerp(camera.Position, expected.Position, rate);
            SmoothingFactor = CameraSmoother;
            var toPlayer = player.Transform.Position - Transform.Position;
            if (toPlayer.LengthSquared() > 1e-6f)
                Transform.Rotation = Rotations.LookRotation(toPlayer, Vector3.UnitY);
            return;
        }

        var local = _camera.Transform.LocalPosition;
        _camera.Transform.LocalPosition = Vector3.Lerp(local, CameraStandard, MathX.Clamp01(CameraSmoother * Time.DeltaTime));
    }

    private bool Swinging => Grapple is { IsAlive: true } grapple && (grapple.IsGrappling || grapple.IsHooked);
}
