using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One run of a roof's spawner, as a routine that can be run again. It flies in the roof's remaining enemies,
/// one every few seconds (the level's fly-in pace); the boss alone on a boss roof. The roof is looked up again for every spawn: once the
/// player has left it may have been destroyed, and then nothing more is spawned on it. A restart or a continue
/// rebuilds the stage (with a new move point): the run then ends, so a wave left over from the last attempt never
/// flies into the new one.
/// </summary>
public sealed class RoofSpawner : RoutineSteps<RoofSpawner.Step>, IReusableRun
{
    private SceneObject? _stage;
    private int _count;
    private int _spawned;

    public enum Step
    {
        Count,
        Spawn,
    }

    /// <summary>Whether the run has spawned (or skipped) its whole count, or given up on a rebuilt stage.</summary>
    public bool Finished { get; private set; }

    /// <summary>Makes the run new again, to be started as a routine.</summary>
    public RoofSpawner Begin()
    {
        _spawned = 0;
        Finished = false;
        Rewind();
        return this;
    }

    protected override bool RunStep(Step step)
    {
        if (step == Step.Count)
        {
            _stage = Gameplay.Instance.movePoint;
            if (ForwardState.currentFloor is not { IsAlive: true } floor)
                return Complete();
            _count = floor.BuildingType == Building.Type.Boss ? 1 : floor.RemainingAmountEnemy;
        }
        else
        {
            if (Gameplay.Instance.movePoint != _stage)
                return Complete();
            SpawnOne();
            _spawned++;
        }

        if (_spawned >= _count)
            return Complete();
        return WaitSeconds(Game.Config.LevelSettings[Game.Session.CurrentLevelIdx].RandomFlyInSeconds, Step.Spawn);
    }

    protected override void OnEnded() => _stage = null;

    private static void SpawnOne()
    {
        if (ForwardState.currentFloor is not { IsAlive: true } roof || roof.EnemyPoints.Length == 0)
            return;
        var enemy = roof.SpawnEnemy(Vector3.UnitZ * Game.Config.RemoveOffset);
        if (Gameplay.Instance.player is { IsAlive: true } player)
            enemy.GetComponent<Enemy>()?.Init(player.Transform, true);
    }

    private bool Complete()
    {
        Finished = true;
        return Finish();
    }
}
