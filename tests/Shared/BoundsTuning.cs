using System.Text.Json.Nodes;
using Sources;

namespace Skyhook.Tests.Shared;

/// <summary>
/// The shipped tuning with one level pushed to the edge of what the loader takes: a stage and a boss stage of the
/// given shape, police that walk at the quickest pace, fire at the quickest rate and fly in without a pause, and
/// bombs and barriers on every roof. The test of the bounds and its benchmark play it.
/// </summary>
internal static class BoundsTuning
{
    private const int MinSections = 3;
    private const int MaxSections = 20;

    /// <summary>Police a roof of the longest stage within the stage's police.</summary>
    private const int LongestStagePolice = ConfigLoader.MaxStagePolice / (MaxSections + 1) - RunTier.MostExtraPolice;

    /// <summary>
    /// Stages at the edge of the budget: each count at its own bound with as many sections as the budget leaves, and
    /// the longest stage with every count as high as the budget leaves (the police stop first, the others go on).
    /// </summary>
    public static readonly (string Name, StageBuild Build)[] Shapes =
    [
        ("police", Largest(MinSections, MaxSections, n => new StageBuild(n, ConfigLoader.MaxEnemies, 1, 0))),
        ("anchors", Largest(MinSections, MaxSections, n => new StageBuild(n, 1, ConfigLoader.MaxAnchors, 0))),
        ("obstacles", Largest(MinSections, MaxSections, n => new StageBuild(n, 1, 1, ConfigLoader.MaxObstacles))),
        ("long", Largest(1, ConfigLoader.MaxObstacles, n => new StageBuild(MaxSections, Math.Min(n, LongestStagePolice), Math.Min(n, ConfigLoader.MaxAnchors), n))),
    ];

    /// <summary>The shape of the largest count from <paramref name="low"/> to <paramref name="high"/> that stays within the budget.</summary>
    private static StageBuild Largest(int low, int high, Func<int, StageBuild> shape)
    {
        var best = shape(low);
        for (var n = low; n <= high && shape(n) is { Pieces: <= ConfigLoader.MaxStagePieces, Police: <= ConfigLoader.MaxStagePolice }; n++)
            best = shape(n);
        return best;
    }

    public static string Json(StageBuild shape)
    {
        var root = JsonNode.Parse(File.ReadAllText(ConfigLoader.ShippedPath))!;
        var level = root["levelSettings"]![0]!;
        level["_countEnemy"] = shape.PolicePerRoof;
        level["_countMin"] = shape.AnchorsPerGap;
        level["_countMax"] = shape.AnchorsPerGap;
        level["_enemyPace"] = ConfigLoader.MaxEnemyPace;
        level["_enemyShotSeconds"] = ConfigLoader.MinShotSeconds;
        level["_bossShotSeconds"] = ConfigLoader.MinShotSeconds;
        level["_flyInSecondsMin"] = 0;
        level["_flyInSecondsMax"] = 0;
        level["_bossHoverSeconds"] = 0;
        level["_stage"] = new JsonArray(Stage(shape), Stage(shape));
        root["levelSettings"] = new JsonArray(level.DeepClone());
        return root.ToJsonString();
    }

    private static JsonObject Stage(StageBuild shape) => new()
    {
        ["_lengthStage"] = shape.Sections,
        ["_maxObstacles"] = shape.ObstaclesPerRoof,
        ["_obstacles"] = new JsonArray("Obstacle/Barrier", "Obstacle/Bomb"),
    };
}
