using System.Buffers;

namespace Sources;

public static partial class ConfigLoader
{
    private static readonly SearchValues<char> HexDigits =
        SearchValues.Create("0123456789abcdefABCDEF");

    private static LevelSettings ReadLevel(TuningObject o)
    {
        var level = new LevelSettings();
        level._startPlatform = o.Name(nameof(LevelSettings._startPlatform));
        level._finishPlatform = o.Name(nameof(LevelSettings._finishPlatform));
        level._sity = o.Name(nameof(LevelSettings._sity));
        level._sityGround = o.Name(nameof(LevelSettings._sityGround));
        level._obstacle = o.Name(nameof(LevelSettings._obstacle));
        level._walkPlatform = o.Names(nameof(LevelSettings._walkPlatform), nonEmpty: true);
        level._flyPlatform = o.Names(nameof(LevelSettings._flyPlatform), nonEmpty: true);
        level._materials = ReadColours(o, nameof(LevelSettings._materials));
        level._width = o.Float(nameof(LevelSettings._width), level._width, min: 0f);
        level._heightMin = o.Float(nameof(LevelSettings._heightMin), level._heightMin);
        level._heightMax = o.Float(nameof(LevelSettings._heightMax), level._heightMax);
        level._distanceMin = o.Float(nameof(LevelSettings._distanceMin), level._distanceMin, min: 0f);
        level._distanceMax = o.Positive(nameof(LevelSettings._distanceMax), level._distanceMax);
        level._countMin = o.Int(nameof(LevelSettings._countMin), level._countMin, min: 0);
        level._countMax = o.Int(nameof(LevelSettings._countMax), level._countMax, min: 0);
        level._countEnemy = o.Int(nameof(LevelSettings._countEnemy), level._countEnemy, min: 1);
        level._stage = ReadStages(o);
        o.RejectUnknown();

        RequireOrdered(o, nameof(LevelSettings._heightMin), level._heightMin, nameof(LevelSettings._heightMax), level._heightMax);
        RequireOrdered(o, nameof(LevelSettings._distanceMin), level._distanceMin, nameof(LevelSettings._distanceMax), level._distanceMax);
        RequireOrdered(o, nameof(LevelSettings._countMin), level._countMin, nameof(LevelSettings._countMax), level._countMax);
        return level;
    }

    private static LevelStageParams[] ReadStages(TuningObject o)
    {
        const string name = nameof(LevelSettings._stage);
        var items = o.Array(name, required: true, nonEmpty: true);
        var stages = new LevelStageParams[items.Length];
        for (var i = 0; i < items.Length; i++)
            stages[i] = ReadStage(TuningObject.From(o.FileName, o.ItemPath(name, i), items[i]));
        return stages;
    }

    private static LevelStageParams ReadStage(TuningObject o)
    {
        var stage = new LevelStageParams();
        stage._lengthStage = o.Int(nameof(LevelStageParams._lengthStage), stage._lengthStage, min: 3, max: 20);
        stage._maxObstacles = o.Int(nameof(LevelStageParams._maxObstacles), stage._maxObstacles, min: 0);
        stage._obstacles = o.Names(nameof(LevelStageParams._obstacles), nonEmpty: stage._maxObstacles > 0);
        o.RejectUnknown();
        return stage;
    }

    /// <summary>Roof colours as "#RRGGBB"; at least one, since every stage draws one.</summary>
    private static string[] ReadColours(TuningObject o, string name)
    {
        var colours = o.Names(name, nonEmpty: true);
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = colours[i];
            if (colour.Length != 7 || colour[0] != '#' || colour.AsSpan(1).ContainsAnyExcept(HexDigits))
                throw new DataFileException(o.FileName, o.ItemPath(name, i), $"expected a colour \"#RRGGBB\", got \"{colour}\"");
        }

        return colours;
    }
}
