using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Data preparation: refreshes the translation tables of the localization file from sheets. The sheets are
/// the one SOURCE given (a sheet address, an export address or a local CSV file) or else the file's own
/// "_spreadsheets"; sheet addresses are turned into export addresses with the spreadsheet service address of
/// the RemoteData file beside it. The file is rewritten only when a text changed.
/// </summary>
public static class TranslationUpdate
{
    /// <summary>Runs the update and reports to <paramref name="output"/>; true when the file was rewritten.</summary>
    /// <exception cref="TranslationSheetException">A sheet cannot be fetched or used.</exception>
    /// <exception cref="DataFileException">The localization or RemoteData file is broken.</exception>
    public static bool Run(string localizationPath, string? source, Action runFrame, TextWriter output)
    {
        var fileName = Path.GetFileName(localizationPath);
        var json = Read(localizationPath, fileName);
        var localization = LocalizationLoader.Parse(json, fileName);
        var folder = Path.GetDirectoryName(Path.GetFullPath(localizationPath))!;
        GoogleSpreadsheetUrl.GoogleSpreadsheet = RemoteDataLoader.LoadSpreadsheetService(Path.Combine(folder, RemoteDataLoader.FileName));

        IReadOnlyList<string> sources = source != null ? [source] : localization.Spreadsheets;
        if (sources.Count == 0)
            throw new TranslationSheetException($"{fileName} lists no sheet in \"_spreadsheets\": give a SOURCE (a sheet address, an export address or a CSV file)");
        var sheet = TranslationSheet.Merge(sources.Select(s => Load(s, runFrame, output)).ToList());
        output.WriteLine($"Read {sheet.Keys.Count} keys in {string.Join(", ", sheet.Languages)}");

        var (updated, changes) = LocalizationTablesUpdate.Apply(json, sheet);
        foreach (var change in changes)
            output.WriteLine(change.Summary);
        if (changes.All(c => c.IsEmpty))
        {
            output.WriteLine($"{fileName} is up to date; nothing written");
            return false;
        }
        LocalizationLoader.Parse(updated, fileName);
        Write(localizationPath, updated);
        output.WriteLine($"Wrote {localizationPath}");
        return true;
    }

    private static TranslationSheet Load(string source, Action runFrame, TextWriter output)
    {
        if (!source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !source.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return TranslationSheet.Parse(Read(source, source), source);
        var address = source;
        if (source.StartsWith(GoogleSpreadsheetUrl.GoogleSpreadsheet, StringComparison.Ordinal) && !source.Contains("/export?", StringComparison.Ordinal))
        {
            try
            {
                address = new GoogleSpreadsheetUrl(source).Export();
            }
            catch (FormatException e)
            {
                throw new TranslationSheetException(e.Message);
            }
        }
        output.WriteLine($"Fetching {address}");
        return TranslationSheet.Parse(SheetDownload.Fetch(address, runFrame), source);
    }

    private static string Read(string path, string name)
    {
        try
        {
            return BoundedFile.ReadText(path, BoundedFile.SourceLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TranslationSheetException($"Cannot read {name}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    private static void Write(string path, string text)
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TranslationSheetException($"Cannot write {path}: {e.Message}");
        }
    }
}
