/*
 * Reads one level of the tuning file and the stages nested in it. ReadLevel fills a LevelSettings
 * from its own JSON object, borrowing the game-wide health values from the Config being built, and
 * calls ReadColours for the roof colours and ReadStages for the stage list. Each object, level or
 * stage, is closed with RejectUnknown after its last read. Single values are bounded as they are
 * read, while the min and max pairs are compared at the end.
 */
using System.Buffers;
using Skyhook.Engine;

namespace Sources;

public static partial class ConfigLoader
{
    /// <summary>
    /// Both letter cases are listed because ReadColours does not normalise case before it tests the
    /// digits.
    /// </summary>
    private static readonly SearchValues<char> HexDigits =
        SearchValues.Create("0123456789abcdefABCDEF");

    /// <param name="config">The game-wide values, which stand for the level's own where it sets none.</param>
    private static LevelSettings ReadLevel(DataObject o, Config config)
    {
        var level = new LevelSettings();
        level._startPlatform = o.Template(nameof(LevelSettings._startPlatform));
        level._finishPlatform = o.Template(nameof(LevelSettings._finishPlatform));
        level._sity = o.Template(nameof(LevelSettings._sity));
        level._sityGround = o.Template(nameof(LevelSettings._sityGround));
        level._obstacle = o.Template(nameof(LevelSettings._obstacle));
        level._walkPlatform = o.Templates(nameof(LevelSettings._walkPlatform), nonEmpty: true);
        level._flyPlatform = o.Templates(nameof(LevelSettings._flyPlatform), nonEmpty: true);
        level._materials = ReadColours(o, nameof(LevelSettings._materials));
        level._width = o.Float(nameof(LevelSettings._width), level._width, min: 0f, most: MaxDistance);
        // Heights may be negative, unlike the widths and distances around them, so a roof range
        // can lie below zero.
        level._heightMin = o.Float(nameof(LevelSettings._heightMin), level._heightMin, min: -MaxDistance, most: MaxDistance);
        level._heightMax = o.Float(nameof(LevelSettings._heightMax), level._heightMax, min: -MaxDistance, most: MaxDistance);
        level._distanceMin = o.Float(nameof(LevelSettings._distanceMin), level._distanceMin, min: 0f, most: MaxDistance);
        level._distanceMax = o.Positive(nameof(LevelSettings._distanceMax), level._distanceMax, most: MaxDistance);
        level._countMin = o.Count(nameof(LevelSettings._countMin), level._countMin, min: 0, most: MaxAnchors);
        level._countMax = o.Count(nameof(LevelSettings._countMax), level._countMax, min: 0, most: MaxAnchors);
        level._countEnemy = o.Count(nameof(LevelSettings._countEnemy), level._countEnemy, min: 1, most: MaxEnemies);
        // The fallback is the game-wide value, not the one LevelSettings starts with: if the file
        // sets _enemyHealth to 20 at the top, a level without the key gets 20. _bossHealth works
        // the same way.
        level._enemyHealth = o.Count(nameof(LevelSettings._enemyHealth), config._enemyHealth, min: 1, most: MaxHealth);
        level._enemyPace = o.Float(nameof(LevelSettings._enemyPace), level._enemyPace, min: 0f, most: MaxEnemyPace);
        level._enemyShotSeconds = o.Float(nameof(LevelSettings._enemyShotSeconds), level._enemyShotSeconds, min: MinShotSeconds, most: MaxSeconds);
        level._flyInSecondsMin = o.Float(nameof(LevelSettings._flyInSecondsMin), level._flyInSecondsMin, min: 0f, most: MaxSeconds);
        level._flyInSecondsMax = o.Float(nameof(LevelSettings._flyInSecondsMax), level._flyInSecondsMax, min: 0f, most: MaxSeconds);
        level._bossHealth = o.Count(nameof(LevelSettings._bossHealth), config._bossHealth, min: 1, most: MaxHealth);
        level._bossShotSeconds = o.Float(nameof(LevelSettings._bossShotSeconds), level._bossShotSeconds, min: MinShotSeconds, most: MaxSeconds);
        level._bossHoverSeconds = o.Float(nameof(LevelSettings._bossHoverSeconds), level._bossHoverSeconds, min: 0f, most: MaxSeconds);
        level._hookSeconds = o.Float(nameof(LevelSettings._hookSeconds), level._hookSeconds, min: MinHookSeconds, most: MaxSeconds);
        level._stage = ReadStages(o);
        o.RejectUnknown();

        // The pairs are compared after fallbacks have been applied. A level that sets only one
        // side is thus checked against the other side's starting value, and raising a minimum may
        // require setting its maximum as well.
        RequireOrdered(o, nameof(LevelSettings._heightMin), level._heightMin, nameof(LevelSettings._heightMax), level._heightMax);
        RequireOrdered(o, nameof(LevelSettings._distanceMin), level._distanceMin, nameof(LevelSettings._distanceMax), level._distanceMax);
        RequireOrdered(o, nameof(LevelSettings._countMin), level._countMin, nameof(LevelSettings._countMax), level._countMax);
        RequireOrdered(o, nameof(LevelSettings._flyInSecondsMin), level._flyInSecondsMin, nameof(LevelSettings._flyInSecondsMax), level._flyInSecondsMax);
        return level;
    }

    private static LevelStageParams[] ReadStages(DataObject o)
    {
        const string name = nameof(LevelSettings._stage);
        // An empty list is refused because Config.NextStage moves on to stage 0 of the next level
        // without checking that it exists.
        var items = o.Array(name, required: true, nonEmpty: true);
        var stages = new LevelStageParams[items.Length];
        for (var i = 0; i < items.Length; i++)
            stages[i] = ReadStage(o.Item(name, i, items[i]));
        return stages;
    }

    private static LevelStageParams ReadStage(DataObject o)
    {
        var stage = new LevelStageParams();
        // The limits 3 and 20 are written here and not among the constants of the other bounds.
        stage._lengthStage = o.Int(nameof(LevelStageParams._lengthStage), stage._lengthStage, min: 3, max: 20);
        stage._maxObstacles = o.Count(nameof(LevelStageParams._maxObstacles), stage._maxObstacles, min: 0, most: MaxObstacles);
        // Must be read after _maxObstacles, which decides whether the list may be empty: with 0
        // obstacles no template is needed, with 2 at least one is.
        stage._obstacles = o.Templates(nameof(LevelStageParams._obstacles), nonEmpty: stage._maxObstacles > 0);
        o.RejectUnknown();
        return stage;
    }

    /// <summary>Roof colours as "#RRGGBB"; at least one, since every stage draws one.</summary>
    private static string[] ReadColours(DataObject o, string name)
    {
        var colours = o.Names(name, nonEmpty: true);
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = colours[i];
            // The length test comes first, so the index and the slice after it stay within the
            // string, even an empty one. "#1A2b3C" passes; "#FFF" fails on length and "#12345G" on
            // its last digit. The text is returned unchanged, not parsed into a colour.
            if (colour.Length != 7 || colour[0] != '#' || colour.AsSpan(1).ContainsAnyExcept(HexDigits))
                throw new DataFileException(o.FileName, o.ItemPath(name, i), $"expected a colour \"#RRGGBB\", got {LogQuote.Of(colour)}");
        }

        return colours;
    }
}
