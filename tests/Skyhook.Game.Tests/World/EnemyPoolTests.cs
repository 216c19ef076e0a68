/*
 * Puts policemen and a boss through a life on a launched stage, then spawns again and checks that
 * the same object comes back with nothing left over from before. Each test takes a roof, spends an
 * enemy by hits or Vanish, and runs the host until that object has gone back; only after that can
 * the next SpawnEnemy return it. Assert.Same proves the reuse, since the state checks would say
 * nothing about the pool if a new object had been made. Deaths and scores are counted through
 * handlers added to the static Translator.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

/// <summary>Policemen on a played stage come from its pool: a dead one comes back out as a new one.</summary>
[Collection("Game")]
public sealed class EnemyPoolTests
{
    /// <summary>
    /// The count comes from a search of the whole scene, so a test compares it with an earlier
    /// count instead of expecting a fixed number.
    /// </summary>
    private static int ActiveBullets() => SceneObject.FindObjectsOfType<Bullet>().Count;

    /// <summary>The death bursts showing where <paramref name="enemy"/> stands.</summary>
    private static int DeathEffectsAt(Enemy enemy) =>
        SceneObject.FindObjectsOfType<ParticleSystem>().Count(p =>
            p.SceneObject.Name == "EnemyDie" && Vector3.Distance(p.Transform.Position, enemy.Transform.Position) < 1f);

    /// <summary>
    /// Deals one point at a time, as many times as the first level's policemen have health, so with
    /// a health of 4 the fourth hit brings a fresh one to 0. The boss has its own health setting
    /// and is not covered by this.
    /// </summary>
    private static void Kill(Enemy enemy)
    {
        for (var i = 0; i < Sources.Game.Config.LevelSettings[0].EnemyHealth; i++)
            enemy.Hit(1);
    }

    /// <summary>
    /// Follows one policeman through two lives. The block of state checks stands between the second
    /// SpawnEnemy and the second Init, so it shows what the return through the pool has reset
    /// before Init gets a chance to.
    /// </summary>
    [Fact]
    public void A_policeman_that_died_comes_back_out_of_the_pool_and_walks_shoots_and_dies_like_a_fresh_one()
    {
        using var stage = new WorldStage().Launch();
        var roof = stage.Roof("START");
        var player = stage.Gameplay.player!.Transform;
        var deaths = 0;
        // Added before the first spawn, so the total covers both lives: one death in each gives
        // the 2 asserted at the end.
        Translator.Add<InnerProtocol>(code => deaths += (InnerProtocol)code == InnerProtocol.EnemyDie ? 1 : 0);
        var scores = new List<int>();
        Translator.Add<DataProtocol>((code, data) =>
        {
            if ((DataProtocol)code == DataProtocol.SetScore)
                scores.Add((int)data);
        });

        var first = roof.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        first.Init(player, false);
        first.Move();
        // Time to walk and shoot, so that the first life leaves movement, animation and particles
        // to be reset.
        stage.Host.RunSeconds(1.5f);
        Kill(first);
        stage.Host.RunSeconds(2.1f);

        // A pooled policeman is switched off but not destroyed, so IsAlive stays true while
        // ActiveSelf turns false.
        Assert.True(first.IsAlive);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(1, DeathEffectsAt(first));

        var again = roof.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        Assert.Same(first, again);
        // The same roof lists the policeman once for each spawn: its first entry is still there
        // after the death, and the second spawn adds another.
        Assert.Equal([again, again], roof.Enemies.Where(e => e == again));
        var body = again.GetComponent<Animator>()!;
        var figure = again.Transform.Find("Figure")!;
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal((Sources.Game.Config.LevelSettings[0].EnemyHealth, false, false), (again.Health, again.IsDying, again.isMooving));
        Assert.True(again.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(("Stand", false, false), (body.CurrentStateName, body.GetBool("Shoot"), body.IsTriggerSet("Die")));
        Assert.Equal(("Fly", true), (again._animJet!.CurrentStateName, again._animJet.GetBool("Fly")));
        // The figure is a child with its own offset and turn, so the check on the policeman itself
        // would miss a pose left over from the first life.
        Assert.True(Vector3.Distance(Vector3.Zero, figure.LocalPosition) < 1e-3f, $"figure still at {figure.LocalPosition}");
        Assert.True(Vector3.Distance(Vector3.Zero, figure.LocalEulerAngles) < 1e-3f, $"figure still turned {figure.LocalEulerAngles}");
        Assert.All(again._jetTrail, trail => Assert.Equal(0, trail.ParticleCount));
        Assert.Equal(0, again._shoot!.ParticleCount);
        Assert.False(again.GetComponent<HitFlash>()!.Flashing);

        again.Init(player, false);
        // Position and bullet count are both read after Init and before Move, so the later checks
        // measure only what this second life does.
        var start = again.Transform.Position;
        var bullets = ActiveBullets();
        again.Move();
        stage.Host.RunSeconds(1.5f);
        // Walking towards the player lowers Z: from a start at 100 it must be below 95 by now.
        Assert.True(again.Transform.Position.Z < start.Z - 5f, "the reused policeman did not walk towards the player");
        Assert.True(ActiveBullets() > bullets, "the reused policeman did not shoot");

        // The second round hits a policeman that is already dying. It must add neither a death nor
        // a score, which leaves two deaths and two scores of 1 for the two lives.
        Kill(again);
        Kill(again);
        Assert.Equal(2, deaths);
        Assert.Equal([1, 1], scores);
        Assert.False(again.GetComponent<CapsuleCollider>()!.Enabled);
        // The animator changes state as frames run, so the Die state can be seen only after one.
        stage.Host.RunFrames(1);
        Assert.Equal("Die", body.CurrentStateName);
        stage.Host.RunSeconds(2.1f);
        Assert.False(again.SceneObject.ActiveSelf);
        Assert.Equal(1, DeathEffectsAt(again));
    }

    /// <summary>
    /// Compares the whole Life value in place of single fields. The first policeman flies in,
    /// lands, walks, is hit and dies, so that as many fields as possible have moved away from their
    /// starting values.
    /// </summary>
    [Fact]
    public void A_policeman_taken_back_from_the_pool_after_a_life_matches_a_fresh_one_on_every_per_life_field()
    {
        using var stage = new WorldStage().Launch();
        var roof = stage.Roof("START");
        var player = stage.Gameplay.player!.Transform;
        var first = roof.SpawnEnemy(Vector3.UnitZ * Sources.Game.Config.RemoveOffset).GetComponent<Enemy>()!;
        first.Init(player, true);
        stage.Host.RunSeconds(Sources.Game.Config.flyTime + 2f);
        first.Move();
        first.Hit(1);
        Kill(first);
        // Read while the policeman is dying. The later NotEqual against a fresh one shows that
        // this life did change something, without which the final Equal would prove little.
        var lived = first.Life;
        stage.Host.RunSeconds(2.1f);
        Assert.False(first.SceneObject.ActiveSelf);

        var again = roof.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        // Read between the two spawns: exactly one more instance afterwards means that the second
        // spawn found the pool empty and really built a new policeman to compare with.
        var made = StagePool.InstancesMade;
        var fresh = roof.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;

        Assert.Same(first, again);
        Assert.Equal(made + 1, StagePool.InstancesMade);
        Assert.NotEqual(fresh.Life, lived);
        Assert.Equal(fresh.Life, again.Life);
    }

    [Fact]
    public void A_policeman_taken_by_the_next_roof_leaves_the_old_roofs_list_and_stays_when_the_old_roof_goes()
    {
        using var stage = new WorldStage().Launch();
        var start = stage.Roof("START");
        var next = LevelGenerator.PoolPlatform[1].GetComponent<Building>()!;
        var dead = start.Enemies[0];
        // A second policeman gives the start roof someone to keep once the dead one has moved to
        // the next roof.
        start.SpawnEnemy(Vector3.Zero);
        dead.Hit(IDestructible.Lethal);
        stage.Host.RunSeconds(2.1f);

        var reused = next.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        Assert.Same(dead, reused);
        // Spawning on another roof moves the policeman over: its Roof changes and the old roof's
        // list loses it. Otherwise the removal of the old roof would take away an enemy now in use
        // elsewhere.
        Assert.Same(next, reused.Roof);
        Assert.DoesNotContain(reused, start.Enemies);
        var left = start.Enemies.ToList();
        Assert.Single(left);
        // Bursts may already be showing at this spot, so the check after the step is for one more
        // than this count.
        var effects = DeathEffectsAt(left[0]);

        // Stepping on destroys the start roof, and the frame after it lets that roof's remaining
        // enemies go.
        LevelGenerator.StepWay();
        stage.Host.RunFrames(1);

        Assert.All(left, enemy => Assert.False(enemy.SceneObject.ActiveSelf));
        Assert.Equal(effects + 1, DeathEffectsAt(left[0]));
        Assert.True(reused.SceneObject.ActiveSelf);
        Assert.False(reused.IsDying);
    }

    [Fact]
    public void The_boss_comes_back_out_of_the_pool_upright_with_its_gun_straight_and_its_full_health()
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 1).Launch();
        var roof = stage.Roof("BOSS");
        var player = stage.Gameplay.player!.Transform;
        var boss = roof.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        // Taken before LookAt turns the gun, so it holds the rest pose that the reused boss must
        // show again.
        var gunRest = boss._weapon!.LocalRotation;
        boss.Init(player, false);
        boss._weapon.LookAt(player.Position);
        for (var i = 0; i < Sources.Game.Config.BossHealth; i++)
            boss.Hit(1);
        Assert.True(stage.Host.RunUntil(() => !boss.SceneObject.ActiveSelf, 60 * 10), "the dead boss never went back");

        var again = roof.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        again.Init(player, false);

        Assert.Same(boss, again);
        Assert.Equal((Sources.Game.Config.BossHealth, false), (again.Health, again.IsDying));
        Assert.Equal(Quaternion.Identity, again.Transform.Rotation);
        // The dot product of two equal unit quaternions is 1; a limit of 0.9999 allows a turn of
        // about 1.6 degrees.
        Assert.True(Quaternion.Dot(gunRest, again._weapon!.LocalRotation) > 0.9999f, "the gun is still aimed");
        Assert.True(again.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(again.GetComponent<HitFlash>()!.Flashing);
    }

    /// <summary>
    /// Interrupts a fly-in at 40 percent and then times a second one. Progress kept from the first
    /// flight would put the policeman about 90 percent along after half the flight time, outside
    /// the 30 to 70 percent window checked below.
    /// </summary>
    [Fact]
    public void A_policeman_sent_back_halfway_through_its_fly_in_flies_the_whole_arc_again_on_its_next_life()
    {
        using var stage = new WorldStage().Launch();
        var config = Sources.Game.Config;
        var roof = stage.Roof("START");
        var ender = roof.Ender!.Position;
        var player = stage.Gameplay.player!.Transform;
        var offset = Vector3.UnitZ * config.RemoveOffset;

        var first = roof.SpawnEnemy(offset).GetComponent<Enemy>()!;
        first.Init(player, true);
        stage.Host.RunSeconds(config.flyTime * 0.4f);
        first.Vanish();
        stage.Host.RunFrames(1);

        var again = roof.SpawnEnemy(offset).GetComponent<Enemy>()!;
        Assert.Same(first, again);
        var begin = again.Transform.Position;
        again.Init(player, true);
        stage.Host.RunSeconds(config.flyTime * 0.5f);
        var halfway = again.Transform.Position;
        // The other half of the flight plus 0.3 seconds, so that the landing has happened before
        // the position is read.
        stage.Host.RunSeconds(config.flyTime * 0.5f + 0.3f);
        var landed = again.Transform.Position;

        // Halfway along its new flight it is about halfway between its new spot and the roof's end, then lands there.
        Assert.InRange(halfway.Z, ender.Z + 0.3f * (begin.Z - ender.Z), ender.Z + 0.7f * (begin.Z - ender.Z));
        var g = config._enemyGroundedOffset;
        Assert.InRange(landed.X, ender.X - g, ender.X + g);
        // The window opens only towards lower Z, the way the policeman walks: with the roof's end
        // at 300 and g at 5 it runs from 280 to 300.
        Assert.InRange(landed.Z, ender.Z - 2f * g - 10f, ender.Z);
        Assert.Equal(ender.Y, landed.Y, 1);
        // Move is not called in this test: after a fly-in the policeman has to set off by itself.
        stage.Host.RunSeconds(1.5f);
        Assert.True(again.Transform.Position.Z < landed.Z - 5f, "the reused policeman did not walk on after landing");
    }
}
