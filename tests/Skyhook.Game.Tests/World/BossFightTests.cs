using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.World;

[Collection("Game")]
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
}
