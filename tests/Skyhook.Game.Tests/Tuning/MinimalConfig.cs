using System.Text.Json.Nodes;

namespace Skyhook.Game.Tests.Tuning;

/// <summary>The smallest valid Config.json: required fields only, one level of one stage.</summary>
internal static class MinimalConfig
{
    public const string Json = """
        {
          "_playerPrefab": "Player",
          "_enemyPrefab": "Enemy/Policeman",
          "_bossPrefab": "Enemy/Boss",
          "flyCurve": [[0, 0], [1, 1]],
          "flyOffset": [0, 100, 0],
          "flyTime": 2,
          "offsetNoise": 0,
          "scaleNoise": 1,
          "flyNoiseOffset": [10, 10, 0],
          "bulletPrefab": "Bullet",
          "levelSettings": [
            {
              "_startPlatform": "Building/Start",
              "_finishPlatform": "Building/Finish",
              "_sity": "City/Block",
              "_sityGround": "City/Ground",
              "_obstacle": "Obstacle/Crate",
              "_walkPlatform": ["Building/Roof A"],
              "_flyPlatform": ["Anchor"],
              "_materials": ["#112233"],
              "_stage": [{ "_lengthStage": 3, "_obstacles": [] }]
            }
          ],
          "_ringPrefab": "BonusRing",
          "_winParticle": "Effects/Win",
          "_enemyDieParticle": "Effects/EnemyDie"
        }
        """;

    /// <summary>The fixture with one member replaced (or removed, when <paramref name="valueJson"/> is null).</summary>
    /// <param name="path">Dotted member path; numbers index arrays, e.g. "levelSettings.0._stage.0._lengthStage".</param>
    public static string With(string path, string? valueJson)
    {
        var root = JsonNode.Parse(Json)!;
        var parts = path.Split('.');
        var parent = root;
        foreach (var part in parts[..^1])
            parent = int.TryParse(part, out var index) ? parent[index]! : parent[part]!;

        var last = parts[^1];
        if (int.TryParse(last, out var lastIndex))
            parent[lastIndex] = JsonNode.Parse(valueJson!);
        else if (valueJson is null)
            parent.AsObject().Remove(last);
        else
            parent[last] = JsonNode.Parse(valueJson);
        return root.ToJsonString();
    }

    /// <summary>
    /// The fixture's level made plain for layout logic: two stages of three sections, one anchor a gap, gaps of 400,
    /// <paramref name="enemies"/> enemies a roof, each with the level's own <paramref name="enemyHealth"/> when given.
    /// </summary>
    public static string TwoStageLevel(int enemies = 3, int? enemyHealth = null)
    {
        var root = JsonNode.Parse(Json)!;
        var level = root["levelSettings"]![0]!;
        level["_countMin"] = 1;
        level["_countMax"] = 1;
        level["_distanceMax"] = 400;
        level["_countEnemy"] = enemies;
        if (enemyHealth is { } health)
            level["_enemyHealth"] = health;
        level["_stage"] = JsonNode.Parse("""[{ "_lengthStage": 3, "_obstacles": [] }, { "_lengthStage": 3, "_obstacles": [] }]""");
        return root.ToJsonString();
    }
}
