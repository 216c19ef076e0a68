/*
 * Checks what ConfigLoader.Parse makes of valid input: defaults for absent fields, health
 * inherited by levels, and the order of vector and curve components. These tests parse
 * MinimalConfig or a copy with one member changed and read the resulting Config. The last one goes
 * through Sources.Game.Config instead, which gets its Config from the engine's resource registry.
 */
using System.Numerics;
using Sources;

namespace Skyhook.Game.Tests.Tuning;

/// <summary>
/// The last test registers a factory in the static Resources registry. xUnit runs the classes of
/// one collection one after another, so others in "Game" don't run alongside it.
/// </summary>
[Collection("Game")]
public sealed class ConfigTests
{
    [Fact]
    public void Absent_optional_fields_keep_the_new_asset_defaults()
    {
        // The fixture holds required fields only, so the optional values below can come only from
        // defaults.
        var config = ConfigLoader.Parse(MinimalConfig.Json, "Config.json");
        var level = config.LevelSettings[0];

        Assert.False(config.DebugMode);
        Assert.Equal((100, 40f, 20f, 10f, 500f), (config.PlayerHealth, config.Speed, config.RotateSpeed, config.SpeedFall, config.ForseJump));
        Assert.Equal((10, 10, 7000f, 4), (config.EnemyHealth, config.BossHealth, config.RemoveOffset, config.CountMission));
        Assert.Equal(new Vector3(45, 90, 45), config.MaxGunAngle);
        Assert.Equal(5f, config.FlyHeightOffset);
        Assert.Equal((5f, 17f, 20f, 2f, 4f), (level.Width, level.MinHeight, level.MaxHeight, level.MinDistance, level.MaxDistance));
        Assert.Equal((3, 6, 3), (level.MinCountFlyPlatform, level.MaxCountFlyPlatform, level.CountEnemy));
        Assert.Equal(0, level.Stages[0].MaxObstacles);
        Assert.Equal((1f, 0.8f, 1f, 2f), (level.EnemyPace, level.EnemyShotSeconds, level.MinFlyInSeconds, level.MaxFlyInSeconds));
        Assert.Equal((10, 0.8f, 3f), (level.BossHealth, level.BossShotSeconds, level.BossHoverSeconds));
        Assert.Equal((10, 2.5f), (level.EnemyHealth, level.HookSeconds));
    }

    [Theory]
    [InlineData("_bossHealth")]
    [InlineData("_enemyHealth")]
    public void A_level_without_its_own_health_has_the_game_wide_one_and_its_own_wins(string field)
    {
        var gameWide = ConfigLoader.Parse(MinimalConfig.With(field, "37"), "Config.json").LevelSettings[0];
        // Only the level's field is set here, so the game-wide value stays at its default of 10
        // and the 4 must come from the level.
        var own = ConfigLoader.Parse(MinimalConfig.With("levelSettings.0." + field, "4"), "Config.json").LevelSettings[0];

        Assert.Equal(37, field == "_bossHealth" ? gameWide.BossHealth : gameWide.EnemyHealth);
        Assert.Equal(4, field == "_bossHealth" ? own.BossHealth : own.EnemyHealth);
    }

    [Fact]
    public void Shoot_angle_places_the_minimum_limits_first()
    {
        var config = ConfigLoader.Parse(MinimalConfig.With("_maxShootAngle", "[-40, -20]"), "Config.json");

        // X and Y hold _minShootAngle, here its default (45, 90); Z and W hold _maxShootAngle. The
        // "max" pair is the smaller one, as the loader demands.
        Assert.Equal(new Vector4(45, 90, -40, -20), config.ShootAngle);
    }

    [Fact]
    public void Components_and_curve_keys_are_read_in_order()
    {
        var config = ConfigLoader.Parse(MinimalConfig.With("flyCurve", "[[0, 0], [0.5, 2.5], [1, -1]]"), "Config.json");

        Assert.Equal([new CurveKey(0, 0), new CurveKey(0.5f, 2.5f), new CurveKey(1, -1)], config.flyCurve);
        Assert.Equal(new Vector3(0, 100, 0), config.flyOffset);
        Assert.Equal(new Vector3(10, 10, 0), config.flyNoiseOffset);
    }

    [Fact]
    public void Without_a_config_resource_the_hub_says_so_and_reads_again_once_one_is_registered()
    {
        using var host = new Skyhook.Engine.HeadlessHost();

        // The failed read must not be remembered: the same property has to deliver once the
        // factory is registered below.
        var missing = Assert.Throws<InvalidOperationException>(() => Sources.Game.Config);
        Assert.Contains("\"Config\"", missing.Message, StringComparison.Ordinal);

        Skyhook.Engine.Resources.RegisterFactory(Sources.Game.ConfigResource, static () => ConfigLoader.Parse(MinimalConfig.Json, "Config.json"));
        Assert.Equal(100, Sources.Game.Config.PlayerHealth);
    }
}
