/*
 * Follows bullets and effects through StagePools in a launched game: spawned, returned when they
 * land or their time is up, and handed out again. Clearing the stage returns what is still out,
 * and a restart also enlarges the pools for the next stage. Where the scene has no pools, Spawn
 * creates the object and destroys it later.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Util;

public sealed class StagePoolsTests
{
    private static Bullet Shoot(Vector3 from)
    {
        var bullet = StagePools.Spawn(Sources.Game.Config.bulletPrefab, from, Quaternion.Identity, 3f);
        var shot = bullet.GetComponent<Bullet>()!;
        // Runs for each shot, because a reused bullet still carries the state of its last flight.
        shot.Init(true, Vector3.UnitZ, "");
        return shot;
    }

    [Fact]
    public void A_bullet_that_lands_goes_back_and_flies_again_as_new()
    {
        using var host = GameHost.Create().Launch();
        var target = new SceneObject("Target") { Tag = "Obstacle" };
        // Far above the stage, so the bullet meets nothing else. The box is 20 deep, which puts
        // its near face at z = 290, where the hit effect is expected.
        target.Transform.Position = new Vector3(0f, 5000f, 300f);
        target.AddComponent<BoxCollider>().Size = new Vector3(200f, 200f, 20f);

        var first = Shoot(new Vector3(0f, 5000f, 0f));
        Assert.True(host.RunUntil(() => !first.SceneObject.ActiveSelf, 120), "the bullet never landed");
        Assert.NotNull(SceneObject.FindObjectsOfType<ParticleSystem>().FirstOrDefault(p => p.Name != "Trail"
            && Vector3.Distance(p.Transform.Position, new Vector3(0f, 5000f, 290f)) < 20f));

        var again = Shoot(new Vector3(0f, 5000f, 0f));

        Assert.Same(first, again);
        Assert.Equal(Vector3.One * 3f, again.Transform.LocalScale);
        // Particles left from the first flight would draw a streak from the old landing point to
        // the new start.
        Assert.Equal(0, again._trail!.ParticleCount);
        Assert.True(again._trail.IsEmitting);
        Assert.True(host.RunUntil(() => !again.SceneObject.ActiveSelf, 120), "the reused bullet never landed");
    }

    [Fact]
    public void Effects_go_back_when_their_time_is_up_and_everything_goes_back_when_the_stage_is_rebuilt()
    {
        using var host = GameHost.Create().Launch();
        var spark = StagePools.Spawn("Effects/Hit", Vector3.Zero, Quaternion.Identity, 0.5f);
        var bullet = Shoot(new Vector3(0f, 9000f, 0f)).SceneObject;

        host.RunSeconds(0.6f);
        Assert.False(spark.ActiveSelf);
        Assert.True(bullet.ActiveSelf);

        Gameplay.Instance.Stage.Clear();
        Assert.False(bullet.ActiveSelf);
        // Returned to its pool, not destroyed.
        Assert.True(bullet.IsAlive);
    }

    /// <summary>
    /// Room is the peak plus half of it, rounded down: 1 gives 1, 2 gives 3, and 5 gives 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 7)]
    public void Between_stages_a_pool_makes_room_for_half_as_many_again_as_it_had_out_and_play_takes_those_first(int mostOut, int held)
    {
        using var host = GameHost.Create().Launch();
        // The last argument names a separate pool, so effects spawned by the game itself cannot
        // disturb the counts.
        static SceneObject Spark() => StagePools.Spawn("Effects/Hit", Vector3.Zero, Quaternion.Identity, 0.5f, "Sparks under test");
        // ToList forces the spawns to happen now, all at the same moment; the query alone would
        // run nothing.
        var first = Enumerable.Range(0, mostOut).Select(_ => Spark()).ToList();
        host.RunSeconds(0.6f);
        // Another spark once those are back: the pool counts what was out at once, not what it handed out.
        Spark();
        var pool = SceneObject.FindObjectsOfType<StagePool>().Single(p => p.Name == "[Pool] Sparks under test");
        Assert.Equal(mostOut, pool.Items.Count);

        Gameplay.Instance.Restart();
        Assert.Equal(held, pool.Items.Count);
        Assert.All(pool.Items, item => Assert.False(item!.ActiveSelf));

        var taken = Enumerable.Range(0, held).Select(_ => Spark()).ToHashSet();
        Assert.Equal(held, pool.Items.Count);
        Assert.All(pool.Items, item => Assert.Contains(item!, taken));
        // The first argument is the superset: every instance from before the restart must be among
        // those taken, so the pool grew without replacing any.
        Assert.Subset(taken, first.ToHashSet());

        // One more than the room held forces the pool to grow during play.
        Spark();
        Assert.Equal(held + 1, pool.Items.Count);
    }

    [Fact]
    public void Without_pools_in_the_scene_a_spawn_is_made_and_destroyed_on_time()
    {
        using var host = GameHost.Create();
        host.Start();
        // Shows that the effect exists, so the spawn below is a real one.
        Assert.NotNull(Resources.Load<Template>("Effects/Hit"));

        var spark = StagePools.Spawn("Effects/Hit", Vector3.Zero, Quaternion.Identity, 0.5f);
        host.RunSeconds(0.6f);

        Assert.False(spark.IsAlive);
    }
}
