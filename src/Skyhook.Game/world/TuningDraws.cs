using Skyhook.Engine;

namespace Sources;

/// <summary>The random draws the level tuning offers; each call draws anew from the engine's generator.</summary>
public static class TuningDraws
{
    /// <summary>A fresh material in one of the level's roof colours.</summary>
    public static Material RandomMaterial(this LevelSettings level) =>
        new("Roof", Color.FromHex(Pick(level.Materials, "_materials")));

    public static string RandomWalkPlatform(this LevelSettings level) => Pick(level.WalkPlatform, "_walkPlatform");

    public static string RandomFlyPlatform(this LevelSettings level) => Pick(level.FlyPlatform, "_flyPlatform");

    public static float RandomWidth(this LevelSettings level) => Rand.Range(-level.Width, level.Width);

    public static float RandomHeight(this LevelSettings level) => Rand.Range(level.MinHeight, level.MaxHeight);

    public static float RandomDistance(this LevelSettings level) => Rand.Range(level.MinDistance, level.MaxDistance);

    public static int RandomCountFlyPlatform(this LevelSettings level) =>
        Rand.Range(level.MinCountFlyPlatform, level.MaxCountFlyPlatform);

    public static string RandomObstacle(this LevelStageParams stage) => Pick(stage.Obstacles, "_obstacles");

    /// <summary>From 0 to the stage's most obstacles per building, both included.</summary>
    public static int CountObstacles(this LevelStageParams stage) => Rand.Range(0, stage.MaxObstacles + 1);

    private static T Pick<T>(T[] items, string field) =>
        items.Length > 0
            ? items[Rand.Range(0, items.Length)]
            : throw new InvalidOperationException($"Config: {field} is empty, nothing to draw from");
}
