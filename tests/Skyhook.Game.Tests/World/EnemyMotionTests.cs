/*
 * Checks how enemies walk on a roof, fly in to land on one, and choose the point a walk starts
 * from. The motion tests record the enemy's position through a StepProbe while the host runs, then
 * compare the samples with values worked out from the game's configuration. Runs and Median reduce
 * the recorded steps to walks, pauses and a typical step length. The player lies towards smaller
 * Z, so walking forward lowers Z.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

public sealed class EnemyMotionTests
{
    private const float Step = Time.FixedDeltaTime;

    [Fact]
    public void A_roof_enemy_walks_towards_the_player_at_half_speed_and_stands_still_for_two_to_three_seconds_at_a_time()
    {
        using var stage = new WorldStage().Launch();
        var enemy = stage.Roof("START").Enemies[0];
        stage.Host.RunFrames(30);
        var moves = new List<Vector3>();
        var last = enemy.Transform.Position;
        StepProbe.Create(() =>
        {
            moves.Add(enemy.Transform.Position - last);
            last = enemy.Transform.Position;
        });

        // The second call must not stack a second walk on the first, which would show as a longer
        // median step below.
        enemy.Move();
        enemy.Move();
        stage.Host.RunSeconds(6f);

        var runs = Runs(moves);
        Assert.True(runs.Count >= 3, $"walk, pause, walk expected; got {string.Join(", ", runs)}");
        Assert.True(runs[0].Moving);
        Assert.InRange(runs[0].Steps * Step, 2f, 3.05f);
        Assert.False(runs[1].Moving);
        Assert.InRange(runs[1].Steps * Step, 1.95f, 3.05f);
        Assert.True(runs[2].Moving);

        var stepLength = Sources.Game.Config.Speed * enemy._cfSpeed * Step;
        var walking = moves.Where(m => m.Length() > 1e-4f).ToList();
        // The median is compared because a few odd steps, such as a short one at the end of a
        // walk, do not shift it.
        Assert.Equal(stepLength, Median(walking.Select(m => m.Length())), 3);
        Assert.All(moves, m => Assert.True(m.Z <= 1e-4f, $"the enemy stepped away from the player: {m}"));
        Assert.IsNotType<GameOverState>(stage.Gameplay.CurrentState);
    }

    [Fact]
    public void A_flying_enemy_lands_near_the_roofs_end_along_the_curve_with_a_wobble_that_stays_within_its_offset()
    {
        using var stage = new WorldStage().Launch();
        var config = Sources.Game.Config;
        var ender = stage.Roof("START").Ender!.Position;
        var begin = ender + new Vector3(0f, 300f, 2500f);
        var enemy = Templates.Spawn(config.Enemy, begin).GetComponent<Enemy>()!;
        var samples = new List<Vector3>();
        StepProbe.Create(() => samples.Add(enemy.Transform.Position));
        stage.Host.RunFrames(1);

        // Samples taken before Init show the enemy waiting, so they are dropped to make the first
        // one match the first step of the flight.
        samples.Clear();
        enemy.Init(stage.Gameplay.player!.Transform, true);
        stage.Host.RunSeconds(config.flyTime + 0.5f);

        // Sample j (from 1) shows the flight after j steps; past t = 1 the curve is flat, so that is the landing.
        var steps = samples;
        var landing = steps[(int)(config.flyTime / Step) + 5];
        var g = config._enemyGroundedOffset;
        Assert.InRange(landing.X, ender.X - g, ender.X + g);
        // The landing spot may vary by g to either side in X, but in Z it lies between the roof's
        // end and 2g before it, never past the edge.
        Assert.InRange(landing.Z, ender.Z - 2f * g, ender.Z);
        Assert.Equal(ender.Y, landing.Y, 2);

        var curve = FlightCurve.Of(config);
        var wobble = new List<float>();
        for (var j = 1; j * Step <= config.flyTime; j++)
        {
            var t = j * Step / config.flyTime;
            var k = curve.Evaluate(t);
            // Taking away the straight line from begin to landing and the curve's lift leaves only
            // the wobble. It has no Z part and grows and fades with k.
            var deviation = steps[j - 1] - (begin + (landing - begin) * t + config.flyOffset * k);
            Assert.Equal(0f, deviation.Z, 2);
            Assert.InRange(deviation.X, -0.01f, config.flyNoiseOffset.X * k + 0.01f);
            Assert.InRange(deviation.Y, -0.01f, config.flyNoiseOffset.Y * k + 0.01f);
            // Dividing by the offset times k gives the wobble as a share from 0 to 1, which must
            // be the same in X and Y. Near the ends of the flight k is close to 0 and the division
            // would magnify rounding errors.
            if (k > 0.2f)
            {
                wobble.Add(deviation.Y / (config.flyNoiseOffset.Y * k));
                Assert.Equal(deviation.X / (config.flyNoiseOffset.X * k), wobble[^1], 2);
            }
        }
        Assert.True(wobble.Max() - wobble.Min() > 0.02f, "the flight does not wobble");
        Assert.True(enemy.isMooving || enemy.Transform.Position.Z < landing.Z, "the enemy did not walk on after landing");
    }

    [Theory]
    [InlineData(540f, 5, 4)]
    [InlineData(400f, 5, 3)]
    [InlineData(100f, 5, 1)]
    [InlineData(-30f, 5, 1)]
    [InlineData(100f, 2, 1)]
    [InlineData(-30f, 1, 0)]
    public void A_walk_starts_at_the_first_point_ahead_of_the_enemy_never_at_point_zero(float roofZ, int points, int expected)
    {
        // Point indexes rise with Z, and the enemy heads for smaller Z. From 400 with five points
        // it gets index 3; from -30, past them all, it still gets 1. Index 0 comes back only where
        // it is the sole point.
        using var stage = new WorldStage().Build();
        var roof = stage.Roof("START");
        roof._groudedPoints = roof._groudedPoints[..points];
        var enemy = roof.Enemies[0];
        enemy.Transform.Position = roof.Transform.Position + new Vector3(0f, 0f, roofZ);

        Assert.Equal(expected, enemy.GetPoint(false));
        Assert.Equal(points - 1, enemy.GetPoint(true));
    }

    /// <summary>
    /// Groups consecutive steps into walks and pauses, dropping any standing still before the first
    /// move. Still, move, move, still gives (true, 2), (false, 1). The last run is cut off by the
    /// end of the recording, so its length says little.
    /// </summary>
    private static List<(bool Moving, int Steps)> Runs(List<Vector3> moves)
    {
        var runs = new List<(bool Moving, int Steps)>();
        foreach (var moving in moves.Select(m => m.Length() > 1e-4f).SkipWhile(m => !m))
        {
            if (runs.Count > 0 && runs[^1].Moving == moving)
                runs[^1] = (moving, runs[^1].Steps + 1);
            else
                runs.Add((moving, 1));
        }
        return runs;
    }

    private static float Median(IEnumerable<float> values)
    {
        // For an even count this takes the upper of the two middle values, index 2 of 4. An empty
        // sequence throws.
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
