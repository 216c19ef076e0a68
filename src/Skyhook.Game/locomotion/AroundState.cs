using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Swinging on the hook: the move point circles forward under the anchor with a little sideways wobble,
/// drifting to the line of the roof ahead. Once the hook lets go it asks to land on that roof, or to fall
/// towards the next anchor when no roof is ahead yet.
/// </summary>
public sealed class AroundState : MoveBaseState
{
    private const float DriftShare = 0.5f;

    /// <summary>The anchor point the swing circles.</summary>
    public Vector3 TheHook;

    private float _timer;
    private float _offset;

    public AroundState(MoveStateMachine stateMachine) : base(stateMachine) => _type = Type.Around;

    public override void Enter()
    {
        TheHook = SceneObject.Find("DaHook")?.Transform.Position ?? _stateMachine.player.Position;
        LevelGenerator.StepWay();
        _timer = 0f;
        _offset = Rand.Range(0, 100000);
    }

    public override void Exit()
    {
        _stateMachine.player.Rotation = Quaternion.Identity;
        _stateMachine.SetBool("Hook", false);
    }

    public override void FixedUpdate()
    {
        var config = Game.Config;
        var dt = Time.DeltaTime;
        var movePoint = _stateMachine.player;
        movePoint.RotateAround(TheHook, Vector3.UnitX, -config.RotateSpeed * dt);

        _timer += dt;
        var s = config.scaleNoise / 10f;
        var n = (Noise.Perlin((_timer + _offset + 0.1f) * s, (_offset + 0.1f) * s) - 0.5f) * config.flyNoiseOffset.X;
        var floor = ForwardState.currentFloor is { IsAlive: true, GroundedCount: > 0 } roof ? roof : null;
        var lineX = floor is not null ? floor.GroundedPoints[0].Position.X : TheHook.X;
        var position = movePoint.Position;
        movePoint.Position = Vectors.MoveTowards(position, new Vector3(2f * n + lineX, position.Y, position.Z), config.Speed * DriftShare * dt);

        if (_stateMachine.moveState is { isHook: true })
            return;
        Translator.Send(floor is null ? MoveProtocol.EndPlatform : MoveProtocol.Grounded);
    }
}
