using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

[Collection("Game")]
public sealed class SpawnerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spawner_flies_in_the_roofs_remaining_enemies_and_skips_a_roof_destroyed_meanwhile(bool destroyRoof)
    {
        using var host = GameHost.Launched();
        var roof = ForwardState.currentFloor!;
        var remaining = roof.RemainingAmountEnemy;
        Assert.True(remaining > 0);
        var before = roof.Enemies.Count;

        GameKit.Loop.StartRoutine(MoveRoofState.SpawnEnemies());
        if (destroyRoof)
        {
            SceneObject.Destroy(roof.SceneObject);
            host.Frame();
        }
        var othersLeft = SceneObject.FindObjectsOfType<Enemy>().Count;
        host.RunSeconds(2f * remaining + 0.5f);

        if (destroyRoof)
        {
            Assert.False(roof.IsAlive);
            Assert.Equal(othersLeft, SceneObject.FindObjectsOfType<Enemy>().Count);
        }
        else
        {
            Assert.Equal(before + remaining, roof.Enemies.Count);
        }
        Assert.DoesNotContain(host.Log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spawner_left_running_by_a_lost_stage_does_not_fly_into_the_rebuilt_one()
    {
        using var host = GameHost.Launched();
        GameKit.Loop.StartRoutine(MoveRoofState.SpawnEnemies());
        var generator = Gameplay.Instance.levelGenerator!;

        generator.Clear();
        generator.Init();
        generator.Generate();
        host.Frame();
        var enemies = SceneObject.FindObjectsOfType<Enemy>().Count;
        host.RunSeconds(8f);

        Assert.Equal(enemies, SceneObject.FindObjectsOfType<Enemy>().Count);
    }
}
