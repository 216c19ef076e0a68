using System.Numerics;
using Sources;

namespace Skyhook.Game.Tests.Tuning;

/// <summary>The Config.json that ships in the output folder loads and keeps the game fair.</summary>
public sealed class ShippedConfigTests
{
    /// <summary>
    /// If the file is missing or invalid, this initialiser throws and the tests that use it fail
    /// together.
    /// </summary>
    private static readonly Config Shipped = ConfigLoader.LoadShipped();

    [Fact]
    public void The_shipped_file_loads_from_the_output_folder()
    {
        Assert.True(File.Exists(ConfigLoader.ShippedPath));
        Assert.Equal(8, Shipped.LevelCount);
        Assert.True(Enumerable.Range(0, Shipped.LevelCount).Sum(Shipped.StageCount) >= 24);
        Assert.Equal("Player", Shipped.Player);
        Assert.Equal("Enemy/Policeman", Shipped.Enemy);
        Assert.Equal(new Vector4(20, 20, -40, -20), Shipped.ShootAngle);
    }

    [Fact]
    public void Every_stage_fits_the_world_scale()
    {
        foreach (var level in Shipped.LevelSettings)
        {
            // Anchors float well above the highest roof, and the hook prompt (0.9 of the spacing) comes
            // before the player passes the first anchor of a gap (half the spacing past the roof's end).
            var lowestAnchor = level.MaxHeight * Shipped.FlyHeightOffset + level.MinHeight;
            // For example, roofs of 17 to 20 with an offset of 5 put the lowest anchor at 20 * 5 +
            // 17 = 117, which is 97 above the highest roof.
            Assert.True(lowestAnchor - level.MaxHeight >= 60, $"anchors only {lowestAnchor - level.MaxHeight} above the roofs");
            Assert.InRange(level.MaxDistance, 150, 300);
            Assert.True(level.MinCountFlyPlatform >= 1);
        }
    }

    [Fact]
    public void Enemies_fly_in_visibly_and_fast_enough_to_be_fought()
    {
        var flightSpeed = Shipped.RemoveOffset / Shipped.flyTime;

        Assert.InRange(flightSpeed, 500, 1500);
        Assert.All(Shipped.LevelSettings, level => Assert.True(level.BossHealth > level.EnemyHealth));
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(3, 2, 4, 0)]
    [InlineData(7, 2, 7, 3)]
    [InlineData(7, 3, 0, 0)]
    public void Next_stage_wraps_to_the_next_level_and_after_the_last_to_the_first(int level, int stage, int nextLevel, int nextStage)
    {
        Assert.Equal((nextLevel, nextStage), Shipped.NextStage(level, stage));
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 1, true)]
    [InlineData(1, 0, 2, false)]
    [InlineData(7, 3, 23, true)]
    public void Stages_are_numbered_across_levels(int level, int stage, int overall, bool last)
    {
        Assert.Equal(overall, Shipped.OverallStageNumber(level, stage));
        Assert.Equal(last, Shipped.IsLastStage(level, stage));
    }

    [Fact]
    public void Next_level_wraps_after_the_last()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], Enumerable.Range(0, 8).Select(Shipped.NextLevelIdx));
    }

    /// <summary>
    /// Each level asks at least as much as the one before on every dial, and more on some: the police never get
    /// fewer or slower, the hits a roof's police take all told (police times health) never fewer, so a level may trade
    /// tougher police for more of them; the boss never gets weaker, the fly-ins never come slower, the hover never
    /// lasts longer and the time to answer "Tap to Hook" never grows.
    /// </summary>
    [Fact]
    public void No_level_eases_off_on_the_one_before()
    {
        var levels = Shipped.LevelSettings;
        for (var i = 1; i < levels.Length; i++)
        {
            var (before, level) = (levels[i - 1], levels[i]);
            var name = $"level {i + 1}";
            Assert.True(level.CountEnemy >= before.CountEnemy, $"{name} has fewer police per roof");
            Assert.True(level.CountEnemy * level.EnemyHealth >= before.CountEnemy * before.EnemyHealth, $"{name}'s police take fewer hits per roof");
            Assert.True(level.HookSeconds <= before.HookSeconds, $"{name} waits longer for the hook");
            Assert.True(level.EnemyPace >= before.EnemyPace, $"{name} has slower police");
            Assert.True(level.EnemyShotSeconds <= before.EnemyShotSeconds, $"{name}'s police fire slower");
            Assert.True(level.BossHealth >= before.BossHealth, $"{name}'s boss is weaker");
            Assert.True(level.BossShotSeconds <= before.BossShotSeconds, $"{name}'s boss fires slower");
            Assert.True(level.BossHoverSeconds <= before.BossHoverSeconds, $"{name}'s boss hovers longer");
            Assert.True(level.MaxFlyInSeconds <= before.MaxFlyInSeconds, $"{name}'s police fly in slower");
            Assert.True(level.MaxDistance >= before.MaxDistance && level.Width >= before.Width && level.MaxHeight >= before.MaxHeight,
                $"{name} has narrower gaps or a flatter, straighter row of roofs");
            Assert.True(level.EnemyPace > before.EnemyPace || level.CountEnemy > before.CountEnemy || level.EnemyHealth > before.EnemyHealth
                || level.BossHealth > before.BossHealth,
                $"{name} is no harder than the level before");
        }
    }
}
