namespace Sources;

/// <summary>
/// Leaving a roof whose fight cannot be counted out. The roof fight normally ends once the level's number of
/// enemy deaths has been counted since the roof was entered; enemies that died before that (shot from the
/// previous roof, caught in a bomb blast) are never counted, and the player would stand on an empty roof
/// forever. So a player standing to shoot on an ordinary roof also moves on once the roof's spawner is done
/// and none of the roof's enemies is left alive.
/// </summary>
public sealed partial class ForwardState
{
    private void MoveOnFromClearedRoof()
    {
        if (RoofState != _shootRoof || !_moveRoof.SpawnerFinished)
            return;
        if (currentFloor is not { IsAlive: true, BuildingType: Building.Type.None } floor || HasLiveEnemy(floor))
            return;
        // Counted out: a late death must not start the run to the end a second time.
        _countEnemy = 0;
        MoveOn();
    }

    private static bool HasLiveEnemy(Building floor)
    {
        foreach (var enemy in floor.Enemies)
        {
            if (enemy is { IsAlive: true, IsDying: false })
                return true;
        }
        return false;
    }
}
