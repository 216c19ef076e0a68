using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.World;

/// <summary>
/// The catch and its warning: an enemy closer than 200 units ends the stage, one closer than 400 is marked on the game
/// screen (above its head in view, at the edge pointing to it out of view), and a stage lost so says what happened.
/// </summary>
public sealed class CatchWarningTests
{
    /// <summary>The game screen's warning; the screen stays made when the result screen covers it.</summary>
    private static ReachWarning Warning => SceneObject.FindObjectOfType<ReachWarning>(includeInactive: true)!;

    private static ReachBadge? BadgeOn(Enemy enemy) =>
        Warning.Badges.Take(Warning.Shown).FirstOrDefault(badge => badge.Enemy == enemy);

    /// <summary>
    /// One more policeman of the player's roof, <paramref name="ahead"/> units in front of the player and
    /// <paramref name="aside"/> to its right (the boss is spawned on its own).
    /// </summary>
    private static Enemy Place(string template, float ahead, float aside = 0f)
    {
        var player = Gameplay.Instance.player!;
        var at = player.Transform.Position + new Vector3(aside, 0f, ahead);
        var enemy = template == "Enemy/Policeman"
            ? ForwardState.currentFloor!.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!
            : Templates.Spawn(template, at).GetComponent<Enemy>()!;
        enemy.Transform.Position = at;
        enemy.Init(player.Transform, false);
        return enemy;
    }

    [Theory]
    [InlineData(150f, true, true)]
    [InlineData(205f, false, true)]
    [InlineData(385f, false, true)]
    [InlineData(420f, false, false)]
    public void An_enemy_within_reach_catches_the_runner_and_one_within_twice_the_reach_is_marked(float ahead, bool catches, bool marked)
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        var enemy = Place("Enemy/Policeman", ahead);
        host.RunFrames(2);

        Assert.Equal(catches, Gameplay.Instance.CurrentState is GameOverState);
        Assert.Equal(catches, enemy.CaughtPlayer);
        var badge = BadgeOn(enemy);
        Assert.Equal(marked, badge is not null);
        if (badge is null)
            return;
        Assert.False(badge.PointsOffScreen);
        // Above its head where it shows, amber far off and red near, its ring filled as far as it has come.
        var feet = Camera.Main!.WorldToScreenPoint(enemy.Transform.Position);
        var at = badge.Rect.ScreenRect;
        Assert.InRange(at.Center.X, feet.X - 30f, feet.X + 30f);
        Assert.True(at.Y > feet.Y, "the badge is not above the enemy");
        Assert.Equal(enemy.Closeness, badge.Ring.FillAmount, 0.01f);
        Assert.True(badge.Face.Color.G < (ahead < 300f ? 0.5f : 1f) && badge.Face.Color.R > 0.9f);
    }

    [Theory]
    [InlineData(300f, 60f, 1f)]
    [InlineData(-260f, 60f, 0f)]
    public void An_enemy_out_of_view_is_marked_at_the_edge_by_an_arrow_that_points_to_its_side(float aside, float ahead, float side)
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        var enemy = Place("Enemy/Policeman", ahead, aside);
        host.RunFrames(2);

        var screen = Camera.Main!.WorldToScreenPoint(enemy.Transform.Position);
        Assert.True(screen.X < 0f || screen.X > Screen.Width, "the enemy is not out of view");
        var badge = Assert.IsType<ReachBadge>(BadgeOn(enemy));
        Assert.True(badge.PointsOffScreen);
        Assert.All(badge.Dots, dot => Assert.True(dot.SceneObject.ActiveInHierarchy));
        var centre = badge.Rect.ScreenRect.Center;
        Assert.InRange(centre.X / Screen.Width, side - 0.15f, side + 0.15f);
        // The chevron's tip lies on the enemy's side of the badge.
        Assert.True(MathF.Sign(badge.Dots[0].ScreenRect.Center.X - centre.X) == MathF.Sign(aside));
    }

    [Fact]
    public void A_dying_enemy_within_reach_neither_catches_nor_is_marked_and_the_boss_catching_is_named()
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        var dying = Place("Enemy/Policeman", 350f);
        dying.Hit(IDestructible.Lethal);
        var walkedIn = Place("Enemy/Policeman", 150f, 30f);
        walkedIn.Hit(IDestructible.Lethal);
        host.RunFrames(2);
        Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
        Assert.Null(BadgeOn(dying));
        Assert.Null(BadgeOn(walkedIn));

        var health = Hook.health;
        Place("Enemy/Boss", 150f);
        host.RunFrames(2);
        var over = Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState);
        Assert.Equal(LossReason.CaughtByBoss, over.Reason);
        Assert.Equal("The boss got too close", ScreenGameResult.ReasonText(over.Reason));
        Assert.Equal(health, Hook.health);
    }

    /// <summary>
    /// A new player stands idle on the first roof of each level: the roof's police walk up and catch the runner. In
    /// the last second before the loss the one that caught it is in view, walks no faster than it can, and is marked;
    /// the health bar keeps the health left; the result says a policeman got too close.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_idle_runner_is_caught_by_a_policeman_it_saw_walk_up_marked_all_the_last_second(int level)
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), $"{{\"_currentLevelIdx\":{level},\"_currentMissionIdx\":0}}");
        host.Launch();
        StartWithKey(host);
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        var seen = new List<(float Time, Enemy Enemy, Vector3 Position, Vector3 Screen, bool Marked)>();
        var fills = new List<float>();
        var ended = host.RunUntil(() =>
        {
            foreach (var badge in Warning.Badges.Take(Warning.Shown))
                seen.Add((Time.GameTime, badge.Enemy!, badge.Enemy!.Transform.Position, Camera.Main!.WorldToScreenPoint(badge.Enemy.Transform.Position), !badge.PointsOffScreen));
            fills.Add(hud.PlayerHealthFill.FillAmount);
            return Gameplay.Instance.CurrentState is GameOverState;
        }, 60 * 60);

        Assert.True(ended, "the idle runner was never caught");
        var over = (GameOverState)Gameplay.Instance.CurrentState!;
        Assert.Equal(LossReason.Caught, over.Reason);
        Assert.Equal("A policeman got too close", ScreenGameResult.ReasonText(over.Reason));
        var culprit = Assert.Single(SceneObject.FindObjectsOfType<Enemy>(), e => e.CaughtPlayer);
        Assert.InRange(culprit.PlayerDistance, Enemy.ReachDistance - 1f, Enemy.ReachDistance);

        var end = Time.GameTime;
        var lastSecond = seen.Where(s => s.Enemy == culprit && s.Time >= end - 1f).ToList();
        Assert.True(lastSecond.Count >= 55, $"the culprit was marked in only {lastSecond.Count} frames of its last second");
        Assert.All(lastSecond, s =>
        {
            Assert.True(s.Marked, "the culprit was out of view");
            Assert.True(s.Screen.Z > 0f && s.Screen.X is > 0f and < 1280f && s.Screen.Y is > 0f and < 720f, $"the culprit was off screen at {s.Screen}");
        });
        var walk = Sources.Game.Config.Speed * Skyhook.Content.World.EnemyTemplates.WalkSpeedFactor * Sources.Game.Config.LevelSettings[level].EnemyPace;
        for (var i = 1; i < lastSecond.Count; i++)
        {
            var step = Vector3.Distance(lastSecond[i].Position, lastSecond[i - 1].Position);
            Assert.True(step <= walk * (lastSecond[i].Time - lastSecond[i - 1].Time) * 1.5f + 0.01f, $"the culprit moved {step:F1} units in a frame");
        }
        Assert.True(fills[^1] > 0.3f, $"the health bar shows {fills[^1]:P0} after the catch");
        Assert.Equal(Hook.health / (float)Sources.Game.Config.PlayerHealth, fills[^1], 0.01f);
    }

    /// <summary>
    /// Deaths of police elsewhere count towards a roof's fight. Counted out that way while the roof's own police still
    /// fly in and stand, the runner must not run on into them: it stays and fights, and goes on once they are down.
    /// </summary>
    [Fact]
    public void Police_shot_on_another_roof_do_not_send_the_runner_on_into_its_own_roofs_police()
    {
        using var host = GameHost.Launched();
        var roof = ForwardState.currentFloor!;
        var move = StartWithKey(host);
        var forward = (ForwardState)move.Machine!.Current!;
        Assert.True(host.RunUntil(() => forward.RoofState is ShootRoofState, 60 * 10));
        var elsewhere = LevelGenerator.PoolPlatform.Select(p => p.GetComponent<Building>()).Where(b => b is not null && b != roof)
            .SelectMany(b => b!.Enemies).Where(e => !e.IsDying).ToList();
        var count = Sources.Game.Config.LevelSettings[0].CountEnemy;
        Assert.True(elsewhere.Count >= count - 1, "too few police on the other roofs");
        roof.Enemies[0].Hit(IDestructible.Lethal);
        foreach (var enemy in elsewhere.Take(count - 1))
            enemy.Hit(IDestructible.Lethal);
        host.RunSeconds(1f);
        Assert.IsType<ShootRoofState>(forward.RoofState);

        var cleared = host.RunUntil(() =>
        {
            foreach (var enemy in roof.Enemies.Where(e => e is { IsAlive: true, IsDying: false } && e.Roof == roof).ToList())
                enemy.Hit(IDestructible.Lethal);
            return forward.RoofState is MoveBeforeMiddleRoofState;
        }, 60 * 10);
        Assert.True(cleared, "the runner stayed on the cleared roof");
        Assert.True(roof.Enemies.All(e => e.IsDying || e.Roof != roof));
    }
}
