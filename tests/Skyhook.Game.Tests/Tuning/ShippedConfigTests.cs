/*
 * Guards the balance of the real configuration rather than the loader. The file is parsed once
 * into a static field that the tests only read, checking ranges that keep a stage playable and the
 * stage numbering that follows from the number of levels and stages.
 */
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
        Assert.Equal(3, Shipped.LevelCount);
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
        // Distance over time: an offset of 7000 needs a flyTime between about 4.7 and 14 seconds
        // to stay in range.
        var flightSpeed = Shipped.RemoveOffset / Shipped.flyTime;

        Assert.InRange(flightSpeed, 500, 1500);
        Assert.True(Shipped.BossHealth > Shipped.EnemyHealth);
    }

    /// <summary>
    /// The rows rest on levels of 2, 3 and 3 stages; adding or removing a stage changes them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(1, 2, 2, 0)]
    [InlineData(2, 2, 0, 0)]
    public void Next_stage_wraps_to_the_next_level_and_after_the_last_to_the_first(int level, int stage, int nextLevel, int nextStage)
    {
        Assert.Equal((nextLevel, nextStage), Shipped.NextStage(level, stage));
    }

    /// <summary>
    /// Overall numbers start at 0 and add the stages of earlier levels: level 2, stage 2 is 2 + 3 +
    /// 2 = 7. The last flag refers to the stage's own level, not the whole game.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 1, true)]
    [InlineData(1, 0, 2, false)]
    [InlineData(2, 2, 7, true)]
    public void Stages_are_numbered_across_levels(int level, int stage, int overall, bool last)
    {
        Assert.Equal(overall, Shipped.OverallStageNumber(level, stage));
        Assert.Equal(last, Shipped.IsLastStage(level, stage));
    }

    [Fact]
    public void Next_level_wraps_after_the_last()
    {
        Assert.Equal([1, 2, 0], new[] { 0, 1, 2 }.Select(Shipped.NextLevelIdx));
    }
}
