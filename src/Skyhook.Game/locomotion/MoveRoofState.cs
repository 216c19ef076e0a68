using System.Collections;
using System.Numerics;
using GameKit;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Running onto a roof while the rest of its enemies fly in; a quarter of the way along it asks for the stop
/// to shoot.
/// </summary>
public sealed class MoveRoofState(ForwardState parentState, StateMachine machine) : BaseState(machine)
{
    private const float StopShare = 0.75f;

    private readonly ForwardState _parentState = parentState;

    /// <summary>Shared by every spawner: a wait's length is read when it is yielded.</summary>
    private static readonly WaitForSeconds SpawnGap = new(0f);

    /// <summary>Whether this visit's spawner has spawned (or skipped) its whole count.</summary>
    public bool SpawnerFinished { get; private set; }

    public override void Enter() => Loop.StartRoutine(SpawnEnemies(() => SpawnerFinished = true));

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

    /// <summary>
    /// Flies in the roof's remaining enemies, one every 1 to 2 seconds; the boss alone on a boss roof. The roof
    /// is looked up again for every spawn: once the player has left it may have been destroyed, and then
    /// nothing more is spawned on it. A restart or a continue rebuilds the stage (with a new move point): the
    /// spawner then ends, so a wave left over from the last attempt never flies into the new one.
    /// <paramref name="finished"/> is called once the count is done.
    /// </summary>
    public static IEnumerator SpawnEnemies(Action? finished = null)
    {
        var stage = Gameplay.Instance.movePoint;
        var floor = ForwardState.currentFloor;
        if (floor is not { IsAlive: true })
        {
            finished?.Invoke();
            yield break;
        }
        var count = floor.BuildingType == Building.Type.Boss ? 1 : floor.RemainingAmountEnemy;
        for (var spawned = 0; spawned < count; spawned++)
        {
            SpawnGap.Seconds = Rand.Range(1f, 2f);
            yield return SpawnGap;
            if (Gameplay.Instance.movePoint != stage)
                break;
            if (ForwardState.currentFloor is not { IsAlive: true } roof || roof.EnemyPoints.Length == 0)
                continue;
            var enemy = roof.SpawnEnemy(Vector3.UnitZ * Game.Config.RemoveOffset);
            if (Gameplay.Instance.player is { IsAlive: true } player)
                enemy.GetComponent<Enemy>()?.Init(player.Transform, true);
        }
        finished?.Invoke();
    }
}
