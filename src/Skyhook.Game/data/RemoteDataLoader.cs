using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Reads the "RemoteData" settings file: "_spreadsheetService", the base address every sheet address starts
/// with (http or https, ending in "/"). A fault raises one <see cref="DataFileException"/> naming the file and the field.
/// </summary>
public static class RemoteDataLoader
{
    public const string FileName = "RemoteData.json";

    /// <summary>The spreadsheet service's base address from the file at <paramref name="path"/>.</summary>
    public static string LoadSpreadsheetService(string path) => DataFile.Parse(DataFile.ReadText(path), Path.GetFileName(path), Read);

    private static string Read(DataObject root)
    {
        root.Expect("_spreadsheetService");
        root.RejectUnknown();
        var service = root.Text("_spreadsheetService", allowEmpty: false);
        if (!Uri.TryCreate(service, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || !service.EndsWith('/'))
            throw root.Fault("_spreadsheetService", $"expected an http or https address ending in \"/\", got {LogQuote.Of(service)}");
        return service;
    }
}
