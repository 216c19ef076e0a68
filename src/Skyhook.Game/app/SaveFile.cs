using System.Text.Json.Serialization.Metadata;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Reads and writes the saved records of the data folder ("session.json", "profile.json") through the engine's
/// <see cref="AtomicFile"/>, so a crash mid-write never leaves a half-written file. A file that does not parse is
/// set aside (the last few copies are kept) and the game goes on with the defaults; a file whose fields are partly
/// of the wrong type keeps the fields that read well. A file this process may not read is left in place, and the
/// run does not write over it.
/// </summary>
internal static class SaveFile
{
    /// <summary>
    /// Overwrites <paramref name="record"/> from the file, if there is one, and says what may be done with the file.
    /// <paramref name="what"/> names the file in warnings ("Saved session"); <paramref name="repair"/> mends what
    /// the text left unusable (a nested record given as null) and lists it with the faults.
    /// </summary>
    public static SaveFileRead Read<T>(string path, T record, JsonTypeInfo<T> contract, string what, Action<List<string>>? repair = null)
        where T : class
    {
        switch (AtomicFile.TryRead(path, out var bytes, out var reason))
        {
            case FileRead.Missing:
                return SaveFileRead.Read;
            case FileRead.Empty:
                Log.Warning($"{what} '{path}' was not read ({reason}); started with the defaults");
                return SaveFileRead.Read;
            case FileRead.Unreadable:
                Log.Warning($"{what} '{path}' cannot be read ({reason}); it is left as it is, and this run's progress will not be saved over it");
                return SaveFileRead.Refused;
        }

        var faults = new List<string>();
        try
        {
            // Text that is not a JSON object fails before any field is touched; a field that does not fit is listed.
            RecordJson.FromJsonOverwrite(Utf8Text.Decode(bytes), record, contract, faults);
        }
        catch (FormatException e)
        {
            AtomicFile.SetAside(path, what, e.Message.ReplaceLineEndings(" "), "started with the defaults");
            return SaveFileRead.Read;
        }
        repair?.Invoke(faults);
        if (faults.Count == 0)
            return SaveFileRead.Read;
        AtomicFile.SetAside(path, what, string.Join("; ", faults).ReplaceLineEndings(" "), "kept the fields that read well");
        return SaveFileRead.Repaired;
    }

    public static void Write<T>(string path, T record, JsonTypeInfo<T> contract) => AtomicFile.Write(path, RecordJson.ToUtf8(record, contract));
}
