using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The translation tables as a sheet holds them: the first row is "key" followed by language names, each
/// further row a key followed by its text in each language. A blank cell means the key has no text in that
/// language. Keys and language names are trimmed; texts are kept as they are.
/// </summary>
public sealed class TranslationSheet
{
    public const string KeyHeader = "key";

    private readonly Dictionary<SystemLanguage, List<Translation>> _texts = [];

    private TranslationSheet(string source) => Source = source;

    /// <summary>Where the sheet came from, for messages.</summary>
    public string Source { get; }

    /// <summary>The languages, in column order.</summary>
    public List<SystemLanguage> Languages { get; } = [];

    /// <summary>Every key, in row order.</summary>
    public List<string> Keys { get; } = [];

    /// <summary>The texts of one language, in row order; keys with a blank cell are left out.</summary>
    public IReadOnlyList<Translation> TextsOf(SystemLanguage language) => _texts[language];

    /// <summary>Reads a CSV export; a sheet the game cannot use raises a <see cref="TranslationSheetException"/>.</summary>
    public static TranslationSheet Parse(string csv, string source)
    {
        var reader = new CsvReader(csv);
        if (reader.Unterminated)
            throw Fault(source, "it ends inside a quoted cell (a quote is missing)");
        return Read(new Spreadsheet(reader), source);
    }

    public static TranslationSheet Read(Spreadsheet sheet, string source)
    {
        if (sheet.Height == 0)
            throw Fault(source, "it is empty");
        var corner = (sheet.rows[0] ?? "").Trim();
        if (!string.Equals(corner, KeyHeader, StringComparison.OrdinalIgnoreCase))
            throw Fault(source, $"no key column: the first cell reads {LogQuote.Of(corner)}, expected \"{KeyHeader}\" above the keys");

        var result = new TranslationSheet(source);
        for (var c = 1; c < sheet.Width; c++)
        {
            var name = (sheet.columns[c] ?? "").Trim();
            if (name.Length == 0)
            {
                if (!sheet.GetColumn(c, trim: true).Any())
                    continue;
                throw Fault(source, $"column {c + 1} has texts but no language name");
            }
            var language = ParseLanguage(name) ?? throw Fault(source, $"column {c + 1}: {LogQuote.Of(name)} is not a language the game knows");
            if (result.Languages.Contains(language))
                throw Fault(source, $"{language} has two columns");
            result.Languages.Add(language);
            result._texts[language] = [];
        }
        if (result.Languages.Count == 0)
            throw Fault(source, "no language columns after the key column");

        var rowOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var r = 1; r < sheet.Height; r++)
        {
            var key = (sheet.rows[r] ?? "").Trim();
            if (key.Length == 0)
                throw Fault(source, $"row {r + 1} has texts but no key");
            if (!rowOfKey.TryAdd(key, r))
                throw Fault(source, $"the key {LogQuote.Of(key)} is given twice (rows {rowOfKey[key] + 1} and {r + 1})");
            result.Keys.Add(key);
            for (var c = 1; c < sheet.Width; c++)
            {
                var name = (sheet.columns[c] ?? "").Trim();
                var text = sheet[c, r];
                if (name.Length > 0 && text.Length > 0)
                    result._texts[ParseLanguage(name)!.Value].Add(new Translation(key, text));
            }
        }
        return result;
    }

    /// <summary>Several sheets as one; a key may be in one sheet only.</summary>
    public static TranslationSheet Merge(IReadOnlyList<TranslationSheet> sheets)
    {
        if (sheets.Count == 1)
            return sheets[0];
        var merged = new TranslationSheet(string.Join(", ", sheets.Select(s => s.Source)));
        var sheetOfKey = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var sheet in sheets)
        {
            foreach (var key in sheet.Keys)
            {
                if (!sheetOfKey.TryAdd(key, sheet.Source))
                    throw new TranslationSheetException($"The key {LogQuote.Of(key)} is in two sheets: {sheetOfKey[key]} and {sheet.Source}");
                merged.Keys.Add(key);
            }
            foreach (var language in sheet.Languages)
            {
                if (!merged._texts.TryGetValue(language, out var texts))
                {
                    merged.Languages.Add(language);
                    merged._texts[language] = texts = [];
                }
                texts.AddRange(sheet._texts[language]);
            }
        }
        return merged;
    }

    /// <summary>A language by its name in any case, such as "English" or "german"; null for anything else.</summary>
    private static SystemLanguage? ParseLanguage(string name) =>
        name.All(char.IsAsciiLetter) && Enum.TryParse<SystemLanguage>(name, ignoreCase: true, out var language)
            && Enum.IsDefined(language) && language != SystemLanguage.Unknown
            ? language
            : null;

    private static TranslationSheetException Fault(string source, string fault) => new($"The sheet {source} cannot be used: {fault}");
}
