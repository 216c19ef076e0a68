using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

public sealed class ClearedRoofTests
{
    /// <summary>
    /// The roof's opening enemy dies before the roof is entered, so the deaths counted on the roof fall one short
    /// of the level's count; the player must still move on once the last flown-in enemy is dead.
    /// </summary>
    [Fact]
    public void A_player_on_a_roof_whose_enemy_died_early_moves_on_once_the_spawner_is_done_and_the_last_enemy_dies()
    {
        using var host = GameHost.Launched();
        var roof = ForwardState.currentFloor!;
        var budget = Sources.Game.Config.LevelSettings[0].CountEnemy;
        Assert.NotEmpty(roof.Enemies);
        foreach (var early in roof.Enemies.ToList())
            early.Hit(IDestructible.Lethal);

        var move = StartWithKey(host);
        var forward = (ForwardState)move.Machine!.Current!;
        Enemy? last = null;
        var ready = host.RunUntil(() =>
        {
            var alive = roof.Enemies.Where(e => e is { IsAlive: true, IsDying: false }).ToList();
            if (roof.Enemies.Count == budget)
                last = roof.Enemies[^1];
            foreach (var enemy in alive.Where(e => e != last))
                enemy.Hit(IDestructible.Lethal);
            return last is not null && forward.RoofState is ShootRoofState;
        }, 60 * 30);
        Assert.True(ready, "The player never stood to shoot with the roof's whole budget spawned");

        host.RunSeconds(0.5f);
        Assert.IsType<ShootRoofState>(forward.RoofState);
        Assert.False(last!.IsDying);

        last.Hit(IDestructible.Lethal);
        host.RunFrames(2);
        Assert.IsType<MoveBeforeMiddleRoofState>(forward.RoofState);
        Assert.True(host.RunUntil(() => move.Machine.CurrentState == MoveBaseState.Type.Fall, 60 * 10), "The player never ran off the roof");
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }
}
