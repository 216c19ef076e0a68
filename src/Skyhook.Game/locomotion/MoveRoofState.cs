using System.Collections;
using System.Numerics;
using GameKit;

namespace Sources;

/// <summary>
/// Running onto a roof while the rest of its enemies fly in; a quarter of the way along it asks for the stop
/// to shoot.
/// </summary>
public sealed class MoveRoofState(ForwardState parentState, StateMachine machine) : BaseState(machine)
{
    private const float StopShare = 0.75f;

    private readonly ForwardState _parentState = parentState;

    /// <summary>
    /// The spawner runs of this stage. A run goes on after the player has left its roof, so the next roof may
    /// start while it still runs; it then gets a run of its own, and ended runs are used again.
    /// </summary>
    private readonly RunPool<RoofSpawner> _spawners = new(static () => new RoofSpawner());

    private RoofSpawner? _spawner;

    /// <summary>Whether this visit's spawner has spawned (or skipped) its whole count.</summary>
    public bool SpawnerFinished => _spawner is { Finished: true };

    public override void Enter()
    {
        _spawner = _spawners.Free();
        Loop.StartRoutine(_spawner.Begin());
    }

    public override void Exit()
    {
    }

    public override void FixedUpdate()
    {
        if (ForwardState.currentFloor is { IsAlive: true, GroundedCount: > 0, Ender: { } ender } floor)
        {
            var length = Vector3.Distance(floor.GroundedPoints[0].Position, ender.Position);
            var left = Vector3.Distance(_parentState.MovePoint.Position, ender.Position);
            if (left < StopShare * length && ForwardState.Counter > 0)
                Translator.Send(MoveProtocol.MiddleRoof);
        }
        RoofWalk.Step(_parentState);
    }

    /// <summary>A new spawner run for the current roof, outside any roof visit.</summary>
    public static IEnumerator SpawnEnemies() => new RoofSpawner().Begin();
}
