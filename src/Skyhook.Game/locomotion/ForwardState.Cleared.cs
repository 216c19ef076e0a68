namespace Sources;

/// <summary>
/// Leaving a roof whose fight cannot be counted out. The roof fight normally ends once the level's number of
/// enemy deaths has been counted since the roof was entered; enemies that died before that (shot from the
/// previous roof, caught in a bomb blast) are never counted, and the player would stand on an empty roof
/// forever. So a player standing to shoot on an ordinary roof also moves on once the roof's spawner is done
/// and none of the roof's enemies is left alive. The other way round, deaths elsewhere (the roof ahead's police
/// shot from here) count too: a count reached while the roof's own police still stand or fly in does not send the
/// runner on into them; the roof is then left once it is cleared.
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

    /// <summary>An ordinary roof whose spawner still sends police or on which one still stands.</summary>
    private bool StillFought() =>
        currentFloor is { IsAlive: true, BuildingType: Building.Type.None } floor && (!_moveRoof.SpawnerFinished || HasLiveEnemy(floor));

    private static bool HasLiveEnemy(Building floor)
    {
        var enemies = floor.Enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            // A pooled enemy that served this roof before and now serves another is not this roof's.
            if (enemies[i] is { IsAlive: true, IsDying: false } enemy && enemy.Roof == floor)
                return true;
        }
        return false;
    }
}
