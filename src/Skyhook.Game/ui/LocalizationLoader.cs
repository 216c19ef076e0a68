using System.Text.Json;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Reads the "Localization" asset from its JSON file: "_default" (a language name, optional),
/// "_translations" (tables of "_language", "_aliases", "_translations" of "key"/"value" pairs and "_sprites" of
/// "name", "shape" and, for a rounded rectangle, "radius") and "_spreadsheets". A fault raises one <see cref="DataFileException"/> naming the file and the field.
/// </summary>
public static class LocalizationLoader
{
    public const string FileName = "Localization.json";

    /// <summary>The copy that ships next to the executable: assets/Resources/Localization.json in the output folder.</summary>
    public static string ShippedPath => DataFile.ShippedPath(FileName);

    public static DataLocalization LoadShipped() => Load(ShippedPath);

    public static DataLocalization Load(string path) => Parse(DataFile.ReadText(path), Path.GetFileName(path));

    public static DataLocalization Parse(string json, string fileName) => DataFile.Parse(json, fileName, Read);

    private static DataLocalization Read(DataObject root)
    {
        // Unknown keys are reported before anything else: a misspelt "_translations" is a typo, not a missing table.
        root.Expect("_default", "_translations", "_spreadsheets");
        root.RejectUnknown();

        var items = root.Array("_translations", required: true, nonEmpty: false);
        if (items.Length == 0)
            throw root.Fault("_translations", "must hold at least one table");
        var tables = new DataTranslation[items.Length];
        for (var i = 0; i < items.Length; i++)
            tables[i] = ReadTable(root.Item("_translations", i, items[i]));

        DataTranslation? defaultTable = null;
        if (root.Member("_default", required: false) is { } defaultName)
        {
            var language = Language(root, defaultName, "_default");
            defaultTable = tables.FirstOrDefault(t => t.Language == language)
                ?? throw root.Fault("_default", $"no table is for {language}");
        }

        CheckPlaceholders(root, tables, defaultTable ?? tables[0]);

        var spreadsheets = root.Array("_spreadsheets", required: false, nonEmpty: false)
            .Select((item, i) => root.ReadText(item, root.ItemPath("_spreadsheets", i), allowEmpty: false))
            .ToArray();
        return new DataLocalization(tables, defaultTable, spreadsheets);
    }

    private static DataTranslation ReadTable(DataObject table)
    {
        table.Expect("_language", "_aliases", "_translations", "_sprites");
        table.RejectUnknown();
        var language = Language(table, table.Member("_language", required: true)!.Value, $"{table.Path}._language");
        var aliases = table.Array("_aliases", required: false, nonEmpty: false)
            .Select((item, i) => Language(table, item, table.ItemPath("_aliases", i)))
            .ToArray();

        var items = table.Array("_translations", required: true, nonEmpty: false);
        var translations = new Translation[items.Length];
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < items.Length; i++)
        {
            var item = table.Item("_translations", i, items[i]);
            item.Expect("key", "value");
            item.RejectUnknown();
            var key = item.Text("key", allowEmpty: false);
            var value = item.Text("value", allowEmpty: true);
            if (!keys.Add(key))
                throw item.Fault("key", $"{LogQuote.Of(key)} is given twice in the {language} table");
            translations[i] = new Translation(key, value);
        }
        return new DataTranslation(language, aliases, translations, ReadSprites(table, language));
    }

    /// <summary>The table's localised sprites, each under an asset name unique in the table.</summary>
    private static Sprite[] ReadSprites(DataObject table, SystemLanguage language)
    {
        var items = table.Array("_sprites", required: false, nonEmpty: false);
        var sprites = new Sprite[items.Length];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < items.Length; i++)
        {
            var item = table.Item("_sprites", i, items[i]);
            item.Expect("name", "shape", "radius");
            item.RejectUnknown();
            var name = item.Text("name", allowEmpty: false);
            if (!names.Add(name))
                throw item.Fault("name", $"{LogQuote.Of(name)} is given twice in the {language} table");
            var shapeName = item.Text("shape", allowEmpty: false);
            if (!Enum.TryParse<SpriteShape>(shapeName, out var shape) || !Enum.IsDefined(shape) || !shapeName.All(char.IsAsciiLetter))
                throw item.Fault("shape", $"unknown shape {LogQuote.Of(shapeName)}; expected {string.Join(", ", Enum.GetNames<SpriteShape>())}");
            var look = shape switch
            {
                SpriteShape.RoundedRectangle => Sprite.Rounded(item.Float("radius", fallback: null, min: 0f)),
                SpriteShape.Circle => Sprite.Circle,
                _ => Sprite.Rectangle,
            };
            if (shape != SpriteShape.RoundedRectangle && item.Member("radius", required: false) is not null)
                throw item.Fault("radius", "only a RoundedRectangle has a radius");
            sprites[i] = look.Named(name);
        }
        return sprites;
    }

    /// <summary>
    /// Every table's text for a key must refer to the values the default language's text refers to: a typo such as
    /// "{1}/{3}" for "{0}/{1}" would show wrong numbers in that language only.
    /// </summary>
    private static void CheckPlaceholders(DataObject root, DataTranslation[] tables, DataTranslation reference)
    {
        // The default table first, so the other tables are held against texts that are themselves sound.
        var order = tables.Select((table, t) => (table, t)).OrderBy(pair => pair.table != reference);
        var expected = new Dictionary<string, SortedSet<int>>(StringComparer.Ordinal);
        foreach (var (table, t) in order)
        {
            for (var i = 0; i < table.Translations.Count; i++)
            {
                var (key, value) = (table.Translations[i].Key, table.Translations[i].Value);
                var found = TextPlaceholders.Of(value);
                var path = $"_translations[{t}]._translations[{i}].value";
                if (found is null)
                    throw new DataFileException(root.FileName, path, $"the {table.Language} text of {LogQuote.Of(key)} has an unmatched brace or a placeholder that is not a number: {LogQuote.Of(value)}");
                if (table == reference)
                    expected[key] = found;
                else if (expected.TryGetValue(key, out var wanted) && !found.SetEquals(wanted))
                {
                    throw new DataFileException(root.FileName, path,
                        $"the {table.Language} text of {LogQuote.Of(key)} has the placeholders {TextPlaceholders.Describe(found)}, " +
                        $"the {reference.Language} text has {TextPlaceholders.Describe(wanted)}");
                }
            }
        }
    }

    /// <summary>A language by its exact member name, such as "English" or "German".</summary>
    private static SystemLanguage Language(DataObject owner, JsonElement value, string path)
    {
        var name = owner.ReadText(value, path, allowEmpty: false);
        return name.All(char.IsAsciiLetter) && Enum.TryParse<SystemLanguage>(name, out var language) && Enum.IsDefined(language)
            ? language
            : throw new DataFileException(owner.FileName, path, $"unknown language {LogQuote.Of(name)}");
    }
}
