using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

[Collection("Game")]
public sealed class ShippedTemplateTests
{
    [Fact]
    public void Every_template_the_shipped_config_names_is_registered()
    {
        using var host = Support.GameHost.Create();
        var config = Sources.Game.Config;

        var named = new List<string> { config.Player, config.Enemy, config.Boss, config.bulletPrefab, config.RingPrefab, config.WinParticle, config.EnemyDieParticle };
        foreach (var level in config.LevelSettings)
        {
            named.AddRange([level.StartPlatform, level.FinishPlatform, level.Sity, level.SityGround, level.Obstacle]);
            named.AddRange(level.WalkPlatform);
            named.AddRange(level.FlyPlatform);
            named.AddRange(level.Stages.SelectMany(stage => stage.Obstacles));
        }

        Assert.All(named.Distinct(), name => Assert.True(Resources.Load<Template>(name) is not null, $"no template \"{name}\""));
    }

    [Fact]
    public void Bonus_ring_labels_run_X2_X4_X6_across_stages()
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 0).Build();
        stage.Host.RunFrames(1);
        stage.Gameplay.Restart();
        stage.Host.RunFrames(1);

        var labels = SceneObject.FindObjectsOfType<GrappleConnector>()
            .Where(ring => ring.IsBonus)
            .OrderBy(ring => ring.Transform.Position.Z)
            .Select(ring => ring._text!.Text);
        Assert.Equal(["x2", "x4", "x6"], labels);
        Assert.Equal(6, GrappleConnector.countMaterial);
    }
}
