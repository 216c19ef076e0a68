using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyhook.Engine;

/// <summary>
/// The preferences of one file, in memory. On disk each key maps to an object naming its type:
/// {"Volume":{"float":0.5},"Level":{"int":3},"Name":{"string":"Jo"}}; non-finite floats are the strings
/// "NaN", "Infinity" and "-Infinity".
/// </summary>
internal sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private PreferencesStore(string path, Dictionary<string, object> values)
    {
        FilePath = path;
        Values = values;
    }

    public string FilePath { get; }

    /// <summary>Each value is a boxed int, float or string.</summary>
    public Dictionary<string, object> Values { get; }

    public static PreferencesStore Load(string path)
    {
        if (!File.Exists(path))
            return new PreferencesStore(path, new Dictionary<string, object>(StringComparer.Ordinal));
        try
        {
            return new PreferencesStore(path, Parse(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            SetAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}' could not be read ({e.Message}); starting with empty preferences.");
        }
        return new PreferencesStore(path, new Dictionary<string, object>(StringComparer.Ordinal));
    }

    /// <summary>Writes a temporary file beside the real one, flushes it to disk, then moves it over the old file.</summary>
    public void Save()
    {
        var temporary = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
        }
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            writer.WriteStartObject(key);
            switch (value)
            {
                case int i:
                    writer.WriteNumber("int", i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteNumber("float", f);
                    break;
                case float f:
                    writer.WriteString("float", float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
                    break;
                case string s:
                    writer.WriteString("string", s);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    private static Dictionary<string, object> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the top level is not an object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
            values[entry.Name] = ParseValue(entry);
        return values;
    }

    private static object ParseValue(JsonProperty entry)
    {
        var typed = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToList() : [];
        if (typed.Count != 1)
            throw new FormatException($"key '{entry.Name}' does not hold one typed value");
        var value = typed[0].Value;
        object? parsed = typed[0].Name switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) => f,
            "float" when value.ValueKind == JsonValueKind.String => value.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            },
            "string" when value.ValueKind == JsonValueKind.String => value.GetString(),
            _ => null,
        };
        return parsed ?? throw new FormatException($"key '{entry.Name}' holds an unreadable {typed[0].Name} value");
    }

    private static void SetAside(string path, string reason)
    {
        var corrupt = path + ".corrupt";
        try
        {
            File.Move(path, corrupt, overwrite: true);
            Log.Warning($"Preferences file '{path}' is corrupt ({reason}); kept it as '{corrupt}' and started with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}' is corrupt ({reason}) and could not be set aside ({e.Message}); starting with empty preferences.");
        }
    }
}
