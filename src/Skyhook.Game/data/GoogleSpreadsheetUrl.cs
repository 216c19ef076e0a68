using System.Globalization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The address of one sheet of an online spreadsheet, split into the document and the sheet, and turned into
/// the address of its CSV export. Sheet addresses are the service's base address, the document id, a "/"
/// and anything holding "gid=" followed by the sheet id.
/// </summary>
public sealed class GoogleSpreadsheetUrl
{
    /// <summary>The service's base address when no setting says otherwise.</summary>
    public const string DefaultService = "https://docs.google.com/spreadsheets/d/";

    static GoogleSpreadsheetUrl() => StaticReset.Register(() => GoogleSpreadsheet = DefaultService);

    /// <param name="url">A sheet address that starts with <see cref="GoogleSpreadsheet"/>.</param>
    public GoogleSpreadsheetUrl(string url)
    {
        var rest = url[Math.Min(GoogleSpreadsheet.Length, url.Length)..];
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
            throw new FormatException($"{LogQuote.Of(url)} is not a sheet address: no \"/\" after the document id");
        Table = rest[..slash];
        var gid = rest.IndexOf("gid=", StringComparison.Ordinal);
        Grid = gid < 0 ? "" : rest[(gid + 4)..];
    }

    /// <summary>
    /// The common prefix of every sheet address, ending in "/". A setting: the data preparation reads it from
    /// the RemoteData asset.
    /// </summary>
    public static string GoogleSpreadsheet { get; set; } = DefaultService;

    /// <summary>The document id.</summary>
    public string Table { get; }

    /// <summary>The sheet (tab) id: everything after "gid="; empty when the address has none.</summary>
    public string Grid { get; }

    /// <summary>The CSV export address; a fresh random part every call keeps caches on the way from answering.</summary>
    public string Export() =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}/export?format=csv&gid={2}&rand={3}",
            GoogleSpreadsheet, Table, Grid, Rand.Value);
}
