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
public sealed class RoofSpawner : RoutineSteps, IReusableRun
{
    /// <summary>Shared by every run: a wait's length is read when it is yielded.</summary>
    private static readonly WaitForSeconds Gap = new(0f);

    private SceneObject? _stage;
    private int _count;
    private int _spawned;
    private bool _begun;

    public bool Running { get; private set; }

    /// <summary>Whether the run has spawned (or skipped) its whole count, or given up on a rebuilt stage.</summary>
    public bool Finished { get; private set; }

    /// <summary>Makes the run new again, to be started as a routine.</summary>
    public RoofSpawner Begin()
    {
        _stage = null;
        _count = 0;
        _spawned = 0;
        _begun = false;
        Finished = false;
        Running = true;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        var waiting = false;
        try
        {
            waiting = Step();
            return waiting;
        }
        finally
        {
            Current = waiting ? Gap : null;
            if (!waiting)
            {
                Running = false;
                _stage = null;
            }
        }
    }

    private bool Step()
    {
        if (!_begun)
        {
            _begun = true;
            _stage = Gameplay.Instance.movePoint;
            if (ForwardState.currentFloor is not { IsAlive: true } floor)
                return Finish();
            _count = floor.BuildingType == Building.Type.Boss ? 1 : floor.RemainingAmountEnemy;
        }
        else
        {
            if (Gameplay.Instance.movePoint != _stage)
                return Finish();
            SpawnOne();
            _spawned++;
        }

        if (_spawned >= _count)
            return Finish();
        Gap.Seconds = Game.Config.LevelSettings[Game.Session.CurrentLevelIdx].RandomFlyInSeconds;
        return true;
    }

    private static void SpawnOne()
    {
        if (ForwardState.currentFloor is not { IsAlive: true } roof || roof.EnemyPoints.Length == 0)
            return;
        var enemy = roof.SpawnEnemy(Vector3.UnitZ * Game.Config.RemoveOffset);
        if (Gameplay.Instance.player is { IsAlive: true } player)
            enemy.GetComponent<Enemy>()?.Init(player.Transform, true);
    }

    private bool Finish()
    {
        Finished = true;
        return false;
    }
}
