using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>A jump forward under its own gravity. Built with the other movement states; no message selects it.</summary>
public sealed class JumpState(MoveStateMachine stateMachine) : MoveBaseState(stateMachine)
{
    private const float Gravity = 9.83f;
    private const float GravityScale = 3f;

    private Vector3 _jumping;

    public override void Enter()
    {
        _jumping = Vector3.UnitY * Game.Config.ForseJump;
        _stateMachine.SetBool("Jump", true);
    }

    public override void Exit() => _stateMachine.SetBool("Jump", false);

    public override void FixedUpdate()
    {
        _jumping -= Vector3.UnitY * Gravity * GravityScale * Time.DeltaTime;
        var movePoint = _stateMachine.player;
        movePoint.Position += (Vector3.UnitZ * Game.Config.Speed + _jumping) * Time.DeltaTime;
    }
}
