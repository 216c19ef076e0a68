using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Writes translation tables as the CSV a sheet export gives: "key" and the tables' languages in the first
/// row, then one row per key (in the order keys first appear, table by table) with a blank cell where a table
/// has no text for it. <see cref="CsvReader"/> reads it back to the same texts.
/// </summary>
public static class TranslationCsv
{
    public static string Export(DataLocalization localization)
    {
        var tables = localization.Translations;
        var keys = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var translation in tables.SelectMany(t => t.Translations))
        {
            if (seen.Add(translation.Key))
                keys.Add(translation.Key);
        }

        var csv = new StringBuilder();
        AppendRow(csv, [TranslationSheet.KeyHeader, .. tables.Select(t => t.Language.ToString())]);
        foreach (var key in keys)
        {
            var cells = new List<string> { key };
            foreach (var table in tables)
                cells.Add(table.Translate(key, out string text) ? text : "");
            AppendRow(csv, cells);
        }
        return csv.ToString();
    }

    private static void AppendRow(StringBuilder csv, List<string> cells)
    {
        // The reader drops a trailing empty field, so blank cells at the end of a row are left out.
        var count = cells.Count;
        while (count > 1 && cells[count - 1].Length == 0)
            count--;
        csv.AppendJoin(',', cells.Take(count).Select(Cell)).Append('\n');
    }

    private static string Cell(string text)
    {
        if (text.Contains('\r', StringComparison.Ordinal) || text.Contains("\\n", StringComparison.Ordinal))
            throw new TranslationSheetException($"The text {LogQuote.Of(text)} cannot go into a sheet: a carriage return or a backslash before \"n\" would not read back the same");
        return text.IndexOfAny([',', '"', '\n']) >= 0
            ? "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\""
            : text;
    }
}
