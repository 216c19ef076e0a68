using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.World;

public sealed class BossFightTests
{
    /// <summary>
    /// The autoplayer plays the first level's boss stage: the boss comes into the fight and shoots the player for 5 a
    /// shot, never from within reach, and when its health runs out it bursts and drops out of the sky before the
    /// result screen comes.
    /// </summary>
    [Fact]
    public void The_boss_shoots_the_player_and_its_death_is_seen_before_the_result()
    {
        using var host = GameHost.Create().Launch();
        Sources.Game.Session.SetNextStageIdx();
        Gameplay.Instance.Restart();
        Assert.True(StageTitle.IsLastOfLevel);
        AutoPlayer.Install();
        var health = new List<int>();
        Translator.Add<DataProtocol>((code, data) =>
        {
            if ((DataProtocol)code == DataProtocol.PlayerHit)
                health.Add((int)data);
        });

        Enemy? boss = null;
        var closest = float.MaxValue;
        Assert.True(host.RunUntil(() =>
        {
            boss ??= SceneObject.FindObjectsOfType<Enemy>().FirstOrDefault(e => e._boss);
            if (boss is { IsAlive: true } && Gameplay.Instance.player is { IsAlive: true } player)
                closest = MathF.Min(closest, System.Numerics.Vector3.Distance(boss.Transform.Position, player.Transform.Position));
            return boss is { IsDying: true };
        }, 60 * 120), "the boss never died");

        var shots = health.Zip(health.Skip(1), (a, b) => a - b).Prepend(Sources.Game.Config.PlayerHealth - health.FirstOrDefault(Sources.Game.Config.PlayerHealth));
        Assert.True(shots.Count(d => d == 5) >= 2, $"the boss hit the player {shots.Count(d => d == 5)} times");
        Assert.True(closest > Enemy.ReachDistance, $"the boss came within {closest:0} units");

        var diedAt = boss!.Transform.Position;
        Assert.Contains(SceneObject.FindObjectsOfType<ParticleSystem>(), p => p.IsPlaying && p.Transform.Root != boss.Transform
            && System.Numerics.Vector3.Distance(p.Transform.Position, diedAt) < 1f);
        host.RunSeconds(1f);
        Assert.True(boss.IsAlive && boss.Transform.Position.Y < diedAt.Y - 100f, "the dead boss did not fall");
        Assert.IsNotType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);

        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is ScreenGameResult, 60 * 3));
        // Gone from the stage: back in its pool (or destroyed where there is none).
        Assert.False(boss is { IsAlive: true } && boss.SceneObject.ActiveSelf, "the dead boss is still out");
        Assert.Equal("Level Completed", ((ScreenGameResult)Sources.Game.UI.CurrentScreen!).TxtGameResult.Value);
    }

    /// <summary>
    /// The boss shoots the player dead while the guns are firing at it, and the player lets go of everything: the
    /// guns fall silent with the loss, so the boss lives on, and ten seconds later the stage is still lost and the
    /// save is still on the boss stage.
    /// </summary>
    [Fact]
    public void Shot_dead_by_the_boss_while_holding_fire_the_stage_stays_lost()
    {
        using var host = GameHost.Create();
        var save = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(save, "{\"_currentLevelIdx\":0,\"_currentMissionIdx\":1}");
        host.Launch();
        Assert.True(StageTitle.IsLastOfLevel);
        var bossHits = 0;
        Translator.Add<DataProtocol>((code, _) =>
        {
            if ((DataProtocol)code == DataProtocol.BossHit)
                bossHits++;
        });
        AutoPlayer.Install();

        var animator = Gameplay.Instance.player!.GetComponentInChildren<Animator>()!;
        Assert.True(host.RunUntil(() => bossHits > 0 && animator.GetBool("Shoot"), 60 * 120), "the guns never struck the boss");
        Gameplay.Instance.player!.GetComponent<Grapple_Base>()!.health = 1;
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is GameOverState, 60 * 20), "the boss never shot the player dead");
        Assert.Equal(LossReason.OutOfHealth, ((GameOverState)Gameplay.Instance.CurrentState!).Reason);
        InputFeed.Script = null;
        InputFeed.ReleaseAll();
        var hitsAtDeath = bossHits;

        host.RunSeconds(10f);

        Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState);
        var result = Assert.IsType<ScreenGameResult>(Sources.Game.UI.CurrentScreen);
        Assert.Equal("Game Over", result.TxtGameResult.Value);
        Assert.False(result.BtnContinue.SceneObject.ActiveSelf);
        Assert.Equal(hitsAtDeath, bossHits);
        Assert.Contains(SceneObject.FindObjectsOfType<Enemy>(), e => e._boss && !e.IsDying);
        Assert.Equal((0, 1), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
        Assert.Contains("\"_currentMissionIdx\":1", File.ReadAllText(save), StringComparison.Ordinal);
        Assert.Contains("\"_currentLevelIdx\":0", File.ReadAllText(save), StringComparison.Ordinal);
    }
}
