using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Falling off a roof's end or a released hook: carried forward at the run speed while gravity builds up,
/// drifting back to the middle of the row, until the hook holds and the swing starts.
/// </summary>
public sealed class FallState : MoveBaseState
{
    private const float Gravity = 9.83f;
    private const float CentreSpeed = 20f;
    private const float QuietSeconds = 1f;

    private Vector3 _falling;
    private float _time;

    public FallState(MoveStateMachine stateMachine) : base(stateMachine) => _type = Type.Fall;

    public override void Enter()
    {
        _falling = Vector3.Zero;
        _stateMachine.SetBool("Fall", true);
        _time = 0f;
    }

    public override void Exit() => _stateMachine.SetBool("Fall", false);

    public override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (_time < QuietSeconds)
            _time += dt;
        else
            Translator.Send(ScreenMessageProtocol.Fall);

        var config = Game.Config;
        _falling += -Vector3.UnitY * Gravity * config.SpeedFall * dt;
        var movePoint = _stateMachine.player;
        var position = movePoint.Position + (Vector3.UnitZ * config.Speed + _falling) * dt;
        position.X = MathX.MoveTowards(position.X, 0f, CentreSpeed * dt);
        movePoint.Position = position;

        if (_stateMachine.moveState is { isHook: true })
            Translator.Send(MoveProtocol.Around);
    }
}
