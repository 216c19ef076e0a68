using System.Text.Json;

namespace Sources;

/// <summary>
/// Reads the "Config" tuning asset from its JSON file, whose keys are the record's field names. Every fault
/// (bad JSON, a wrong type, a missing or unknown field, an empty list the game draws from, a count out of
/// range) raises one <see cref="DataFileException"/> that names the file and the field.
/// </summary>
public static partial class ConfigLoader
{
    public const string FileName = "Config.json";

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The copy that ships next to the executable: assets/Resources/Config.json in the output folder.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", FileName);

    public static Config LoadShipped() => Load(ShippedPath);

    public static Config Load(string path)
    {
        var fileName = Path.GetFileName(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(fileName, $"cannot read {path}: {e.Message.ReplaceLineEndings(" ")}", e);
        }

        return Parse(json, fileName);
    }

    public static Config Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new DataFileException(fileName, $"invalid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {ReaderFault(e)}", e);
        }

        using (document)
            return ReadConfig(TuningObject.From(fileName, "", document.RootElement));
    }

    /// <summary>The reader's own words without the position it appends, which the message already gives.</summary>
    private static string ReaderFault(JsonException e)
    {
        var message = e.Message.ReplaceLineEndings(" ");
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (position > 0 ? message[..position] : message).TrimEnd();
    }
}
