using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The base mover on the player's body: a downward ground probe that stops the body dead on landing, plus
/// keyboard walking and a jump where a keyboard exists. On a phone only the ground probe has an effect.
/// </summary>
public sealed class Move_Base : Behaviour
{
    public float WalkSpeed = 1f;
    public float JumpMultiplier = 10f;
    public float GroundedRayDistance = 2f;

    /// <summary>Frames spent without ground under the body.</summary>
    public float Airtime;

    /// <summary>Whether keyboard walking and jumping are allowed; the hooks switch it.</summary>
    public bool CanPlayerMove = true;

    public bool Grounded;
    public Animator? Anim;

    /// <summary>When set, the mouse-look read is skipped.</summary>
    public bool ThirdPerson;

    public float MoveForward;
    public float MoveStrafe;
    public float RotX;
    public float RotY;
    public float HorizontalSensitivity = 3f;
    public float VerticalSensitivity = 1f;
    public RigidBody? PlayerRigid;

    protected override void Start() => PlayerRigid = SceneObject.GetComponent<RigidBody>();

    protected override void Update()
    {
        if (!ThirdPerson)
        {
            RotX = EngineInput.GetAxis("Mouse X") * HorizontalSensitivity;
            RotY = EngineInput.GetAxis("Mouse Y") * VerticalSensitivity;
        }
        if (PlayerRigid is null)
            return;

        if (Grounded && Airtime > 0f)
        {
            PlayerRigid.Velocity = Vector3.Zero;
            Airtime = 0f;
        }

        var down = -Transform.Up;
        Grounded = Physics.Raycast(PlayerRigid.Position, down, GroundedRayDistance);
        if (!Grounded)
            Airtime += 1f;
    }

    protected override void FixedUpdate()
    {
        if (!CanPlayerMove || PlayerRigid is null)
            return;
        var h = EngineInput.GetAxis("Horizontal");
        var v = EngineInput.GetAxis("Vertical");
        if (h != 0f || v != 0f)
        {
            var offset = Transform.TransformDirection(new Vector3(h * WalkSpeed, 0f, v * WalkSpeed));
            PlayerRigid.MovePosition(PlayerRigid.Position + offset);
        }
        if (EngineInput.GetKeyDown(Key.Space) && Grounded)
            PlayerRigid.AddForce(Vector3.UnitY * JumpMultiplier, ForceMode.Impulse);
    }
}
