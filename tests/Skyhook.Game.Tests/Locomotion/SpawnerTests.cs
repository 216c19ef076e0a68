/*
 * Runs the MoveRoofState.SpawnEnemies routine, directly or through MoveRoofState.Enter, and counts
 * the enemies that join a roof. The static ForwardState.currentFloor decides which roof a run
 * serves, so it must be set before the run starts. Expected numbers come from RemainingAmountEnemy
 * and the enemies already present. An enemy takes up to two seconds to come, so the waits allow at
 * least that much for each.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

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
            // The frame lets the destruction take effect before the remaining enemies are counted
            // as the baseline.
            host.Frame();
        }
        var othersLeft = SceneObject.FindObjectsOfType<Enemy>().Count;
        // Three remaining enemies, for example, get 6.5 s, half a second more than their longest
        // spacing.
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
        // A routine that died of an exception would also leave the count unchanged in the
        // destroyed case, so the log is searched too.
        Assert.DoesNotContain(host.Log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spawner_left_running_by_a_lost_stage_does_not_fly_into_the_rebuilt_one()
    {
        using var host = GameHost.Launched();
        GameKit.Loop.StartRoutine(MoveRoofState.SpawnEnemies());

        Gameplay.Instance.Restart();
        host.Frame();
        // The baseline is taken after the restart has had a frame to settle. At two seconds an
        // enemy at most, a surviving run would have time for several arrivals in the 8 s that
        // follow.
        var enemies = SceneObject.FindObjectsOfType<Enemy>().Count;
        host.RunSeconds(8f);

        Assert.Equal(enemies, SceneObject.FindObjectsOfType<Enemy>().Count);
    }

    [Fact]
    public void Each_enemy_of_a_wave_flies_in_one_to_two_seconds_after_the_one_before()
    {
        // A long wave, so that the random spacing is drawn often.
        using var stage = new World.WorldStage(tuning: Tuning.MinimalConfig.TwoStageLevel(enemies: 15)).Build();
        var roof = stage.Roof("START");
        ForwardState.currentFloor = roof;
        var count = roof.RemainingAmountEnemy;
        Assert.True(count >= 2, "the wave is too short to time");
        var arrivals = new List<float>();
        var known = roof.Enemies.Count;
        var started = Time.GameTime;

        GameKit.Loop.StartRoutine(MoveRoofState.SpawnEnemies());
        stage.Host.RunUntil(() =>
        {
            // Arrivals are noted once a frame. Two enemies in the same frame would give one entry,
            // so the count would fall short and the test would fail.
            if (roof.Enemies.Count > known)
            {
                known = roof.Enemies.Count;
                arrivals.Add(Time.GameTime);
            }
            return arrivals.Count == count;
        }, 60 * 3 * count);

        Assert.Equal(count, arrivals.Count);
        // Pairs each arrival with the one before, and the first with the start of the run: a start
        // at 10 and arrivals at 11.5 and 13 give gaps of 1.5 and 1.5.
        var gaps = arrivals.Zip(arrivals.Prepend(started), (at, before) => at - before);
        // The upper bound has two frames to spare, because an arrival is seen only when a frame
        // ends.
        Assert.All(gaps, gap => Assert.InRange(gap, 1f - 1e-3f, 2f + 2f / 60f));
    }

    [Fact]
    public void A_boss_roof_flies_in_the_boss_alone()
    {
        // The fixture level's second stage is its last, so it ends on the boss roof.
        using var stage = new World.WorldStage(levelIdx: 0, stageIdx: 1, tuning: Tuning.MinimalConfig.TwoStageLevel()).Build();
        var roof = stage.Roof("BOSS");
        ForwardState.currentFloor = roof;
        // With a count of 1, an ordinary wave would also add a single enemy and the test would
        // prove nothing.
        Assert.True(roof.RemainingAmountEnemy > 1, "the boss roof's enemy count would hide a second spawn");
        var before = roof.Enemies.Count;

        GameKit.Loop.StartRoutine(MoveRoofState.SpawnEnemies());
        // Long enough for a whole ordinary wave, so an enemy wrongly following the boss would be
        // counted.
        stage.Host.RunSeconds(2f * roof.RemainingAmountEnemy + 1f);

        Assert.Equal(before + 1, roof.Enemies.Count);
        Assert.EndsWith("BOSS", roof.Enemies[^1].SceneObject.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_roof_visit_flies_in_a_whole_wave_of_its_own_also_while_the_last_visits_wave_still_flies_in()
    {
        // The roof state and its spawner runs are made once per stage and used again on every roof.
        using var stage = new World.WorldStage(tuning: Tuning.MinimalConfig.TwoStageLevel(enemies: 9)).Build();
        // A wave of at least four still has three or more to come when the second visit begins
        // after the first arrival, so the two runs overlap.
        var roofs = SceneObject.FindObjectsOfType<Building>()
            .Where(b => b is { BuildingType: Building.Type.None, EnemyPoints.Length: > 0, RemainingAmountEnemy: >= 4 })
            .ToList();
        Assert.True(roofs.Count >= 2, "the stage needs two ordinary roofs with waves to fly in");
        var (first, second) = (roofs[0], roofs[1]);
        // Sums both roofs, as the overlapping waves are checked by their total.
        int Spawned() => first.Enemies.Count + second.Enemies.Count;
        var visits = new MoveRoofState(new ForwardState(new MoveStateMachine()), new StateMachine());

        ForwardState.currentFloor = first;
        var firstWave = first.RemainingAmountEnemy;
        var start = Spawned();
        visits.Enter();
        Assert.True(stage.Host.RunUntil(() => Spawned() == start + 1, 60 * 3));

        ForwardState.currentFloor = second;
        var secondWave = second.RemainingAmountEnemy;
        // Entering again without an exit starts a second run beside the first. SpawnerFinished
        // must drop to false for this visit and then report its wave.
        visits.Enter();
        Assert.False(visits.SpawnerFinished);
        Assert.True(stage.Host.RunUntil(() => visits.SpawnerFinished, 60 * 3 * secondWave));
        // The flag may turn true while the first wave is still coming, so that wave gets its full
        // time. Waves of 4 and 5 must then add 9: none cut short, none doubled.
        stage.Host.RunSeconds(2f * firstWave + 0.5f);
        Assert.Equal(start + firstWave + secondWave, Spawned());

        // Back on the first roof with no run under way, the reused state must again bring a full
        // wave.
        ForwardState.currentFloor = first;
        var thirdWave = first.RemainingAmountEnemy;
        Assert.True(thirdWave > 0);
        var beforeThird = first.Enemies.Count;
        visits.Enter();
        Assert.False(visits.SpawnerFinished);
        Assert.True(stage.Host.RunUntil(() => visits.SpawnerFinished, 60 * 3 * thirdWave));
        Assert.Equal(beforeThird + thirdWave, first.Enemies.Count);
    }
}
