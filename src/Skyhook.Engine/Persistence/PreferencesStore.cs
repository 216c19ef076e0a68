using System.Buffers;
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

    private readonly bool _readOnly;
    private bool _failing;

    private PreferencesStore(string path, Dictionary<string, object> values, bool readOnly = false)
    {
        FilePath = path;
        Values = values;
        _readOnly = readOnly;
    }

    public string FilePath { get; }

    /// <summary>Each value is a boxed int, float or string.</summary>
    public Dictionary<string, object> Values { get; }

    /// <summary>
    /// Reads the file. One that does not parse is set aside (the last few copies are kept); one this process may
    /// not read is left alone and not written over. Either way the game starts from empty preferences.
    /// </summary>
    public static PreferencesStore Load(string path)
    {
        switch (AtomicFile.TryRead(path, out var bytes, out var reason))
        {
            case FileRead.Read:
                try
                {
                    var faults = new List<string>();
                    var values = Parse(bytes, faults);
                    // Like the save: the values that read well are kept, the file as it was is set aside.
                    if (faults.Count > 0)
                        AtomicFile.SetAside(path, "Preferences file", string.Join("; ", faults), "kept the values that read well.");
                    return new PreferencesStore(path, values);
                }
                // An escape that decodes to no valid text (a lone surrogate) makes the reader throw InvalidOperationException.
                catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
                {
                    AtomicFile.SetAside(path, "Preferences file", e.Message.ReplaceLineEndings(" "), "started with empty preferences.");
                }
                break;
            case FileRead.Empty:
                Log.Warning($"Preferences file '{path}' was not read ({reason}); starting with empty preferences.");
                break;
            case FileRead.Unreadable:
                Log.Warning($"Preferences file '{path}' cannot be read ({reason}); it is left as it is, and this run's preferences will not be saved over it.");
                return new PreferencesStore(path, new Dictionary<string, object>(StringComparer.Ordinal), readOnly: true);
        }
        return new PreferencesStore(path, new Dictionary<string, object>(StringComparer.Ordinal));
    }

    /// <summary>Replaces the file atomically; a refused write is one warning until a write succeeds again.</summary>
    public void Save()
    {
        if (_readOnly)
            return;
        try
        {
            var output = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(output, WriterOptions))
                Write(writer);
            AtomicFile.Write(FilePath, output.WrittenSpan);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
                Log.Warning($"Preferences could not be saved to '{FilePath}': {e.Message}");
            _failing = true;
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

    /// <summary>The values of a file that is a JSON object; a key whose value cannot be read is left out and listed in <paramref name="faults"/>.</summary>
    private static Dictionary<string, object> Parse(byte[] bytes, List<string> faults)
    {
        var bom = bytes.Length - Utf8Text.WithoutBom(bytes).Length;
        using var document = JsonDocument.Parse(bytes.AsMemory(bom));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the top level is not an object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (ParseValue(entry, out var fault) is { } value)
                values[entry.Name] = value;
            else
                faults.Add(fault);
        }
        return values;
    }

    private static object? ParseValue(JsonProperty entry, out string fault)
    {
        var typed = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToList() : [];
        if (typed.Count != 1)
        {
            fault = $"key {LogQuote.Of(entry.Name)} does not hold one typed value";
            return null;
        }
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
        fault = parsed is null ? $"key {LogQuote.Of(entry.Name)} holds an unreadable {LogQuote.Of(typed[0].Name)} value" : "";
        return parsed;
    }
}
