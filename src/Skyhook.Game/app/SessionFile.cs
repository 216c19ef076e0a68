using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Reads and writes "session.json". A write goes to a temporary file in the same folder, is flushed to disk
/// and then moved over the old file, so a crash mid-write never leaves a half-written save. A save that cannot
/// be read or parsed is set aside as "session.json.corrupt" and the game goes on with the defaults.
/// </summary>
internal static class SessionFile
{
    public const string CorruptSuffix = ".corrupt";
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Overwrites <paramref name="session"/> from the file, if there is one; a bad file leaves it untouched.</summary>
    public static void Read(string path, Session session)
    {
        if (!File.Exists(path))
            return;
        string reason;
        try
        {
            var json = File.ReadAllText(path, Utf8NoBom);
            // Parse into a scratch record first: a file that fails half-way must not leave a half-read session.
            var scratch = new Session();
            RecordJson.FromJsonOverwrite(json, scratch);
            if (scratch.Settings is null)
                throw new FormatException("\"Settings\" is null");
            RecordJson.FromJsonOverwrite(json, session);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            reason = e.Message.ReplaceLineEndings(" ");
        }
        SetAside(path, reason);
    }

    public static void Write(string path, Session session)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder))
            throw new InvalidOperationException($"The save path '{path}' has no folder");
        Directory.CreateDirectory(folder);
        var bytes = Utf8NoBom.GetBytes(RecordJson.ToJson(session));
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void SetAside(string path, string reason)
    {
        var corrupt = path + CorruptSuffix;
        try
        {
            File.Move(path, corrupt, overwrite: true);
            Log.Warning($"Saved session '{path}' could not be read ({reason}); kept it as '{corrupt}' and started with the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saved session '{path}' could not be read ({reason}) nor set aside as '{corrupt}' ({e.Message}); started with the defaults");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the unfinished save '{path}': {e.Message}");
        }
    }
}
