/*
 * Collects each template name that the shipped config and its levels refer to, then loads them
 * all, so a misspelt or unregistered name fails here and not during play.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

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

        // Names shared between levels are looked up once, and the message gives the name that
        // failed to load.
        Assert.All(named.Distinct(), name => Assert.True(Resources.Load<Template>(name) is not null, $"no template \"{name}\""));
    }
}
