namespace Skyhook.Engine;

/// <summary>
/// The player's key-value preferences (settings, small progress flags), kept in "preferences.json" in the
/// persistent data folder. The file is read on first use and rewritten atomically on every change, so a crash
/// or power cut leaves either the old file or the new one. Each key holds one int, float or string; reading a
/// key as another type gives the default. A file that does not parse is set aside as "preferences.json.corrupt"
/// (older copies numbered) with a warning, and the game starts from empty preferences; a file this process
/// may not read is left alone and not written over.
/// </summary>
public static class Preferences
{
    /// <summary>The file in the data folder that holds them.</summary>
    public const string FileName = PreferencesStore.FileName;

    private static PreferencesStore? _store;

    static Preferences() => StaticReset.Register(Reset);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Store.Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Store.Values.Remove(key))
            Store.Save();
    }

    public static void DeleteAll()
    {
        Store.Values.Clear();
        Store.Save();
    }

    /// <summary>Writes the file now; changes are already saved as they happen, so this only repeats a failed write.</summary>
    public static void Save() => Store.Save();

    private static PreferencesStore Store =>
        _store ??= PreferencesStore.Load(Path.Combine(Application.PersistentDataPath, PreferencesStore.FileName));

    private static T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Store.Values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Store.Values[key] = value;
        Store.Save();
    }

    private static void Reset() => _store = null;
}
