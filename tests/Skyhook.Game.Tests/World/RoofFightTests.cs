/*
 * Covers what hurts what on a roof: bomb blasts, breakable obstacles, enemy and boss health, and
 * the ways the player loses. Most tests spawn their objects from templates at a chosen spot, hit
 * them directly and read the result from the object, from the gameplay state or from the messages
 * sent through Translator. Many of those spots lie 5000 units up, which keeps the stage's own
 * roofs, enemies and player out of the result. Record has to be called before the action it
 * observes, since it sees only later messages.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Tuning;
using Sources;

namespace Skyhook.Game.Tests.World;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because Translator,
/// the configuration and the current floor are static and shared.
/// </summary>
[Collection("Game")]
public sealed class RoofFightTests
{
    private static SceneObject Place(string template, Vector3 position) => Templates.Spawn(template, position);

    /// <summary>
    /// Returns the list at once and keeps filling it as messages arrive, so a test holds a live
    /// record. Messages with another code are skipped before the cast, as their data need not be an
    /// int.
    /// </summary>
    private static List<int> Record(DataProtocol code)
    {
        var seen = new List<int>();
        Translator.Add<DataProtocol>((c, data) =>
        {
            if ((DataProtocol)c == code)
                seen.Add((int)data);
        });
        return seen;
    }

    /// <summary>
    /// Enemy, crate and second bomb stand 100, 140 and 120 units away, within the blast's 150, and
    /// the last policeman stands at 400. The second bomb is close enough to be struck, so its
    /// untouched health shows that bombs are left out and do not set each other off.
    /// </summary>
    [Fact]
    public void A_bomb_blast_destroys_enemies_and_obstacles_in_reach_but_no_other_bomb()
    {
        using var stage = new WorldStage().Build();
        var far = new Vector3(0f, 5000f, 0f);
        var bomb = Place("Obstacle/Bomb", far).GetComponent<Bomb>()!;
        var enemy = Place("Enemy/Policeman", far + new Vector3(100f, 0f, 0f));
        var crate = Place("Obstacle/Crate", far + new Vector3(0f, 0f, -140f));
        var otherBomb = Place("Obstacle/Bomb", far + new Vector3(0f, 0f, 120f)).GetComponent<Bomb>()!;
        var outOfReach = Place("Enemy/Policeman", far + new Vector3(0f, 0f, 400f));
        stage.Host.RunFrames(1);

        // A bomb has 3 health: two points leave it whole, and the next one sets it off.
        bomb.Hit(2);
        Assert.True(enemy.IsAlive);
        bomb.Hit(1);

        Assert.True(enemy.GetComponent<Enemy>()!.IsDying);
        Assert.False(crate.IsAlive);
        Assert.Equal(3, otherBomb.Health);
        Assert.False(outOfReach.GetComponent<Enemy>()!.IsDying);
        // The player is thousands of units below, so this blast must not end the game.
        Assert.IsNotType<GameOverState>(stage.Gameplay.CurrentState);
    }

    [Fact]
    public void A_bomb_blast_near_the_player_ends_the_game()
    {
        using var stage = new WorldStage().Build();
        var player = stage.Gameplay.player!;
        var bomb = Place("Obstacle/Bomb", player.Transform.Position + new Vector3(0f, 0f, 140f)).GetComponent<Bomb>()!;
        stage.Host.RunFrames(1);

        bomb.Hit(IDestructible.Lethal);

        Assert.IsType<GameOverState>(stage.Gameplay.CurrentState);
    }

    /// <summary>The blast reaches 150 units from the bomb to the nearest point of what it strikes.</summary>
    [Theory]
    [InlineData("Enemy/Policeman", 145f, true)]
    [InlineData("Enemy/Policeman", 155f, false)]
    [InlineData("Obstacle/Crate", 145f, true)]
    [InlineData("Obstacle/Crate", 155f, false)]
    [InlineData("Player", 145f, true)]
    [InlineData("Player", 155f, false)]
    public void A_bomb_blast_reaches_150_units(string struck, float gap, bool reached)
    {
        using var stage = new WorldStage().Build();
        var target = struck == "Player" ? stage.Gameplay.player! : Place(struck, new Vector3(0f, 5000f, 0f));
        stage.Host.RunFrames(1);
        // The gap is measured from the target's colliders, so the target has to be in place before
        // the bomb's position can be worked out.
        var bombAt = BehindAtGap(target, gap);
        var bomb = Place("Obstacle/Bomb", bombAt).GetComponent<Bomb>()!;
        stage.Host.RunFrames(1);

        bomb.Hit(IDestructible.Lethal);

        // Being struck shows differently on each target: a policeman starts dying, a crate is
        // destroyed at once, and for the player the game ends.
        var hit = struck switch
        {
            "Enemy/Policeman" => target.GetComponent<Enemy>()!.IsDying,
            "Obstacle/Crate" => !target.IsAlive,
            _ => stage.Gameplay.CurrentState is GameOverState,
        };
        Assert.Equal(reached, hit);
    }

    /// <summary>A point behind <paramref name="target"/> along the row whose distance to its nearest collider is <paramref name="gap"/>.</summary>
    private static Vector3 BehindAtGap(SceneObject target, float gap)
    {
        var colliders = target.GetComponentsInChildren<Collider>().Where(c => c.Enabled).ToList();
        var point = target.Transform.Position - new Vector3(0f, 0f, gap);
        // Each round measures the real distance and shifts the point by the error. For a gap of
        // 145 and a crate reaching 12 units behind its centre, the first round measures 133 and
        // steps back 12. It repeats because another collider or surface point may be the nearest
        // one after the shift.
        for (var i = 0; i < 4; i++)
        {
            var nearest = colliders.Min(c => Vector3.Distance(point, c.ClosestPoint(point)));
            point -= new Vector3(0f, 0f, gap - nearest);
        }
        return point;
    }

    [Fact]
    public void An_obstacle_takes_four_hits_then_scores_and_throws_its_debris()
    {
        using var stage = new WorldStage().Build();
        var scores = Record(DataProtocol.SetScore);
        var crate = Place("Obstacle/Crate", new Vector3(0f, 5000f, 0f));
        stage.Host.RunFrames(1);
        var obstacle = crate.GetComponent<Obstacle>()!;
        // Collected while the crate is whole: breaking it detaches the chunks, and they could no
        // longer be found through it.
        var debris = crate.GetComponentsInChildren<RigidBody>();

        for (var i = 0; i < 3; i++)
            obstacle.Hit(1);
        Assert.True(crate.IsAlive);
        // Damage alone pays nothing; the score comes with the hit that breaks the crate.
        Assert.Empty(scores);

        obstacle.Hit(1);
        Assert.False(crate.IsAlive);
        Assert.Equal([1], scores);
        Assert.All(debris, body =>
        {
            Assert.Null(body.Transform.Parent);
            Assert.False(body.IsKinematic);
            Assert.True(body.SceneObject.IsAlive);
        });
    }

    [Fact]
    public void The_runner_bursts_through_a_barrier_on_its_path_for_no_pay_and_passes_one_beside_it()
    {
        using var stage = new WorldStage().Launch();
        var scores = Record(DataProtocol.SetScore);
        var player = stage.Gameplay.player!;
        // The player starts above the roof, so the height is taken from the roof's grounded point
        // to stand the barriers on its surface.
        var roofLevel = player.Transform.Position with { Y = ForwardState.currentFloor!.GroundedPoints[0].Position.Y };
        var onPath = Place("Obstacle/Barrier", roofLevel + new Vector3(0f, 0f, 50f));
        // 45 units to the side is far enough for the runner to pass without touching it.
        var beside = Place("Obstacle/Barrier", roofLevel + new Vector3(45f, 0f, 50f));
        var debris = onPath.GetComponentsInChildren<RigidBody>();

        stage.Gameplay.SetState(Gameplay.TypeStates.Move);
        Assert.True(stage.Host.RunUntil(() => player.Transform.Position.Z > onPath.Transform.Position.Z + 20f, 60 * 5));

        Assert.False(onPath.IsAlive);
        Assert.All(debris, body => Assert.False(body.IsKinematic));
        Assert.True(beside.IsAlive);
        // Running through a barrier breaks it like shooting does, but unlike the fourth hit on a
        // crate it sends no score.
        Assert.Empty(scores);
        Assert.IsType<MoveState>(stage.Gameplay.CurrentState);
    }

    /// <summary>Only what can hurt the runner glows: the bomb does, the crate and the barrier do not.</summary>
    [Theory]
    [InlineData("Obstacle/Bomb", true)]
    [InlineData("Obstacle/Crate", false)]
    [InlineData("Obstacle/Barrier", false)]
    public void Of_the_roof_objects_only_the_bomb_glows(string template, bool glows)
    {
        using var stage = new WorldStage().Build();
        var thing = Place(template, new Vector3(0f, 5000f, 0f));
        // Glowing means that the red, green and blue of the emission add up to more than 0.05. A
        // renderer without a material counts as dark.
        var glowing = thing.GetComponentsInChildren<MeshRenderer>().Any(r => r.SharedMaterial?.EmissionColor is { } e && e.R + e.G + e.B > 0.05f);
        Assert.Equal(glows, glowing);
    }

    [Theory]
    [InlineData("Obstacle/Crate")]
    [InlineData("Obstacle/Barrier")]
    public void Broken_obstacle_debris_is_small_and_hops_only_a_roofs_width(string template)
    {
        using var stage = new WorldStage().Build();
        var origin = new Vector3(0f, 5000f, 0f);
        var obstacle = Place(template, origin);
        stage.Host.RunFrames(1);
        var debris = obstacle.GetComponentsInChildren<RigidBody>().ToList();
        Assert.InRange(debris.Count, 1, 4);
        // The length of the scale is its diagonal: a chunk of 6 units each way measures about 10.4
        // and passes, one of 7 about 12.1 and fails.
        Assert.All(debris, body => Assert.True(body.Transform.LocalScale.Length() < 12f, "a chunk is a fraction of a roof object"));

        // The fourth hit breaks the obstacle and throws the chunks.
        for (var i = 0; i < 4; i++)
            obstacle.GetComponent<Obstacle>()!.Hit(1);
        stage.Host.RunSeconds(1f);

        // A crate is 24 units and a roof a few hundred: the chunks move clearly but land within a short hop.
        Assert.All(debris, body => Assert.InRange(Vector3.Distance(body.Transform.Position, origin), 15f, 80f));
    }

    [Fact]
    public void An_enemy_has_its_levels_health_and_dies_once_when_it_runs_out()
    {
        const int health = 4;
        using var stage = new WorldStage(tuning: MinimalConfig.TwoStageLevel(enemyHealth: health)).Build();
        var scores = Record(DataProtocol.SetScore);
        var deaths = 0;
        Translator.Add<InnerProtocol>(code => deaths += (InnerProtocol)code == InnerProtocol.EnemyDie ? 1 : 0);
        var enemy = stage.Roof("START").Enemies[0];
        // Makes sure that the level's health differs from the general setting; if they were equal,
        // the next check could not tell which of the two the enemy uses.
        Assert.NotEqual(health, Sources.Game.Config.EnemyHealth);
        Assert.Equal(health, enemy.Health);

        // Two hits more than needed: health goes on down to 4 - 6 = -2, but the death and the
        // score are sent only once.
        for (var i = 0; i < health + 2; i++)
            enemy.Hit(1);

        Assert.Equal(1, deaths);
        Assert.Equal([1], scores);
        Assert.Equal(-2, enemy.Health);
        Assert.False(enemy.GetComponent<CapsuleCollider>()!.Enabled);
        stage.Host.RunSeconds(2.1f);
        // On this stage, which is built but not launched, the dead policeman is destroyed after
        // the delay.
        Assert.False(enemy.IsAlive);
    }

    /// <summary>
    /// Each hit reports the health that is left, so a boss with 5 would send 4, 3, 2, 1, 0. The
    /// mission check must start with the 0 and not one hit sooner.
    /// </summary>
    [Fact]
    public void The_boss_counts_its_health_down_and_wins_the_stage_on_the_last_hit()
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 1).Build();
        var bossHits = Record(DataProtocol.BossHit);
        var bossDied = 0;
        Translator.Add<ScreenMessageProtocol>(code => bossDied += (ScreenMessageProtocol)code == ScreenMessageProtocol.BossDie ? 1 : 0);
        var boss = stage.Roof("BOSS").SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        boss.Init(stage.Gameplay.player!.Transform, false);
        var health = Sources.Game.Config.BossHealth;

        for (var i = 0; i < health - 1; i++)
            boss.Hit(1);
        Assert.IsNotType<CheckMission>(stage.Gameplay.CurrentState);
        boss.Hit(1);

        Assert.Equal(Enumerable.Range(0, health).Reverse(), bossHits);
        Assert.IsType<CheckMission>(stage.Gameplay.CurrentState);
        Assert.Equal(1, bossDied);
    }

    [Theory]
    [InlineData(200.5f, false)]
    [InlineData(199.5f, true)]
    public void An_enemy_within_200_units_of_the_player_ends_the_game(float distance, bool ends)
    {
        using var stage = new WorldStage().Build();
        var player = stage.Gameplay.player!.Transform;
        var enemy = Place("Enemy/Policeman", player.Position + new Vector3(0f, 0f, distance)).GetComponent<Enemy>()!;
        // Init gives the enemy the player to measure its distance from; the check itself happens
        // as the next frame runs.
        enemy.Init(player, false);

        stage.Host.RunFrames(1);

        Assert.Equal(ends, stage.Gameplay.CurrentState is GameOverState);
    }

    [Fact]
    public void Enemies_removed_with_their_roof_leave_a_death_effect()
    {
        using var stage = new WorldStage().Build();
        // Copied first, because the roof and its list go away with the step.
        var enemies = stage.Roof("START").Enemies.ToList();
        Assert.NotEmpty(enemies);

        LevelGenerator.StepWay();
        stage.Host.RunFrames(1);

        Assert.All(enemies, enemy => Assert.False(enemy.IsAlive));
        Assert.Equal(enemies.Count, SceneObject.FindObjectsOfType<ParticleSystem>().Count(p => p.SceneObject.Name == "EnemyDie"));
    }

    /// <summary>
    /// Each shot takes 5 of the player's 100 health, so the twentieth leaves exactly 0. Zero is
    /// still alive; only the next hit ends the game.
    /// </summary>
    [Fact]
    public void The_player_survives_twenty_boss_shots_and_falls_on_the_twenty_first()
    {
        using var stage = new WorldStage().Build();
        var health = Record(DataProtocol.PlayerHit);
        var hook = stage.Gameplay.player!.GetComponent<Grapple_Base>()!;
        stage.Host.RunFrames(1);
        Assert.Equal(100, hook.health);

        for (var i = 0; i < 20; i++)
            hook.Hit(5);
        Assert.Equal(0, hook.health);
        Assert.IsNotType<GameOverState>(stage.Gameplay.CurrentState);

        hook.Hit(5);
        Assert.IsType<GameOverState>(stage.Gameplay.CurrentState);
        // The last health reported is 0 and not -5, even after the hit that went past it.
        Assert.Equal(0, health[^1]);
    }
}
