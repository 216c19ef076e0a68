using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sources;

/// <summary>
/// Puts a sheet's texts into the localization file's tables. Only the "_translations" of the tables for the
/// sheet's languages change; aliases, the default, the sheet addresses and every other field stay. A key
/// already in a table keeps its place, new keys follow in the sheet's order, keys the sheet no longer has (or
/// has a blank cell for) go. A language with no table yet gets a new one, without aliases.
/// </summary>
public static class LocalizationTablesUpdate
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The updated file text and one change per table; the text is that of a checked, loadable file.</summary>
    public static (string Json, List<TranslationTableChange> Changes) Apply(string json, TranslationSheet sheet)
    {
        var root = JsonNode.Parse(json, documentOptions: Options)!.AsObject();
        var tables = root["_translations"]!.AsArray();
        var changes = new List<TranslationTableChange>();

        foreach (var table in tables.Select(t => t!.AsObject()))
        {
            var language = Enum.Parse<SystemLanguage>(table["_language"]!.GetValue<string>());
            if (!sheet.Languages.Contains(language))
                changes.Add(new TranslationTableChange(language, newTable: false, inSheet: false));
        }
        foreach (var language in sheet.Languages)
        {
            var table = tables.Select(t => t!.AsObject())
                .FirstOrDefault(t => t["_language"]!.GetValue<string>() == language.ToString());
            var change = new TranslationTableChange(language, newTable: table == null, inSheet: true);
            if (table == null)
            {
                table = new JsonObject
                {
                    ["_language"] = language.ToString(),
                    ["_aliases"] = new JsonArray(),
                    ["_translations"] = new JsonArray(),
                };
                tables.Add((JsonNode)table);
            }
            table["_translations"] = Merge(table["_translations"]!.AsArray(), sheet.TextsOf(language), change);
            changes.Add(change);
        }
        return (LocalizationJsonWriter.Write(root), changes);
    }

    private static JsonArray Merge(JsonArray old, IReadOnlyList<Translation> texts, TranslationTableChange change)
    {
        var wanted = texts.ToDictionary(t => t.Key, t => t.Value, StringComparer.Ordinal);
        var kept = new HashSet<string>(StringComparer.Ordinal);
        var merged = new JsonArray();
        foreach (var item in old.Select(i => i!.AsObject()))
        {
            var key = item["key"]!.GetValue<string>();
            if (!wanted.TryGetValue(key, out var value))
            {
                change.Removed.Add(key);
                continue;
            }
            if (item["value"]!.GetValue<string>() != value)
                change.Changed.Add(key);
            kept.Add(key);
            merged.Add(Entry(key, value));
        }
        foreach (var text in texts.Where(t => !kept.Contains(t.Key)))
        {
            change.Added.Add(text.Key);
            merged.Add(Entry(text.Key, text.Value));
        }
        return merged;
    }

    private static JsonNode Entry(string key, string value) => new JsonObject { ["key"] = key, ["value"] = value };
}
