using System.Text.Json.Serialization.Metadata;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One saved file of the data folder and what this run may do with it: a file this process may not read is never
/// written over, and a disk that refuses a write is reported in one line until a write succeeds again.
/// </summary>
internal sealed class SaveSlot<T>(string fileName, string what, JsonTypeInfo<T> contract)
    where T : class
{
    private bool _refused;
    private bool _failing;

    public string FileName => fileName;

    public string FilePath => Path.Combine(Application.PersistentDataPath, fileName);

    /// <summary>Fills <paramref name="record"/> from the file; a file read in part is written back at once, so its good fields are not only in the copy.</summary>
    public void Load(T record, Action<List<string>>? repair = null)
    {
        var read = SaveFile.Read(FilePath, record, contract, what, repair);
        _refused = read == SaveFileRead.Refused;
        if (read == SaveFileRead.Repaired)
            Save(record);
    }

    /// <summary>
    /// Writes <paramref name="record"/> as the file's whole content, unless the file is one this run may not touch.
    /// Returns whether the file now holds it.
    /// </summary>
    public bool Save(T record)
    {
        if (_refused)
            return false;
        try
        {
            SaveFile.Write(FilePath, record, contract);
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures: a full disk refuses every save until room is made.
            if (!_failing)
                Log.Warning($"Progress not saved to {FilePath}: {e.Message}");
            _failing = true;
            return false;
        }
    }
}
