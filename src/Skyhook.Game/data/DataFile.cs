using System.Text.Json;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Loads a shipped data file (the tuning, the translations) into a <see cref="DataObject"/> over its top level.
/// Comments and trailing commas are allowed, as a designer edits these by hand. A file that cannot be read or
/// is not JSON raises one <see cref="DataFileException"/> naming the file and where it breaks.
/// </summary>
internal static class DataFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The copy that ships next to the executable: assets/Resources/<paramref name="fileName"/> in the output folder.</summary>
    public static string ShippedPath(string fileName) => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", fileName);

    public static string ReadText(string path)
    {
        try
        {
            return BoundedFile.ReadText(path, BoundedFile.SourceLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(Path.GetFileName(path), $"cannot read {path}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    /// <summary>Parses <paramref name="json"/> and hands its top level, which must be an object, to <paramref name="read"/>.</summary>
    public static T Parse<T>(string json, string fileName, Func<DataObject, T> read, Func<string, bool>? templateExists = null)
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
            return read(DataObject.From(fileName, "", document.RootElement, templateExists));
    }

    /// <summary>The reader's own words without the position it appends, which the message already gives.</summary>
    private static string ReaderFault(JsonException e)
    {
        var message = e.Message.ReplaceLineEndings(" ");
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (position > 0 ? message[..position] : message).TrimEnd();
    }
}
