using System.Text.Json;

namespace Sources;

/// <summary>
/// Reads the "Localization" asset from its JSON file: "_default" (a language name, optional),
/// "_translations" (tables of "_language", "_aliases" and "_translations" of "key"/"value" pairs) and
/// "_spreadsheets". A fault raises one <see cref="DataFileException"/> naming the file and the field.
/// </summary>
public static class LocalizationLoader
{
    public const string FileName = "Localization.json";

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The copy that ships next to the executable: assets/Resources/Localization.json in the output folder.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", FileName);

    public static DataLocalization LoadShipped() => Load(ShippedPath);

    public static DataLocalization Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(Path.GetFileName(path), $"cannot read {path}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    public static DataLocalization Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new DataFileException(fileName, $"invalid JSON at line {e.LineNumber + 1}: {e.Message.ReplaceLineEndings(" ")}", e);
        }

        using (document)
            return Read(document.RootElement, fileName);
    }

    private static DataLocalization Read(JsonElement root, string fileName)
    {
        var fields = new LocalizationFields(fileName);
        fields.RequireObject(root, "");
        fields.RejectUnknown(root, "", "_default", "_translations", "_spreadsheets");

        var items = fields.Array(root, "", "_translations", required: true);
        if (items.Length == 0)
            throw fields.Fault("_translations", "must hold at least one table");
        var tables = new DataTranslation[items.Length];
        for (var i = 0; i < items.Length; i++)
            tables[i] = ReadTable(fields, items[i], $"_translations[{i}]");

        DataTranslation? defaultTable = null;
        if (root.TryGetProperty("_default", out var defaultName))
        {
            var language = fields.Language(defaultName, "_default");
            defaultTable = tables.FirstOrDefault(t => t.Language == language)
                ?? throw fields.Fault("_default", $"no table is for {language}");
        }

        var spreadsheets = fields.Array(root, "", "_spreadsheets", required: false)
            .Select((item, i) => fields.String(item, $"_spreadsheets[{i}]", allowEmpty: false))
            .ToArray();
        return new DataLocalization(tables, defaultTable, spreadsheets);
    }

    private static DataTranslation ReadTable(LocalizationFields fields, JsonElement table, string path)
    {
        fields.RequireObject(table, path);
        fields.RejectUnknown(table, path, "_language", "_aliases", "_translations");
        if (!table.TryGetProperty("_language", out var languageName))
            throw fields.Fault($"{path}._language", "missing required field");
        var language = fields.Language(languageName, $"{path}._language");
        var aliases = fields.Array(table, path, "_aliases", required: false)
            .Select((item, i) => fields.Language(item, $"{path}._aliases[{i}]"))
            .ToArray();

        var items = fields.Array(table, path, "_translations", required: true);
        var translations = new Translation[items.Length];
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < items.Length; i++)
        {
            var itemPath = $"{path}._translations[{i}]";
            var item = items[i];
            fields.RequireObject(item, itemPath);
            fields.RejectUnknown(item, itemPath, "key", "value");
            var key = fields.String(fields.Member(item, itemPath, "key"), $"{itemPath}.key", allowEmpty: false);
            var value = fields.String(fields.Member(item, itemPath, "value"), $"{itemPath}.value", allowEmpty: true);
            if (!keys.Add(key))
                throw fields.Fault($"{itemPath}.key", $"\"{key}\" is given twice in the {language} table");
            translations[i] = new Translation(key, value);
        }
        return new DataTranslation(language, aliases, translations);
    }
}
