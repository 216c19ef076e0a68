using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Skyhook.Engine;

/// <summary>
/// JSON for plain records, in one fixed form so that saves compare and diff byte for byte, through the contracts
/// a System.Text.Json source-generated context makes for them (no reflection, so a trimmed release keeps every
/// field). A record's carried fields are its public fields and the internal ones marked
/// <see cref="JsonIncludeAttribute"/>, in declaration order, under their declared names; properties are not
/// carried (read-only ones are ignored by <see cref="Options"/>, a settable one is marked <see cref="JsonIgnoreAttribute"/>).
/// Written text is one line with no whitespace. Floats use the shortest text that reads back to the same value,
/// in the invariant culture ("0.5", "12", "1E-05"); NaN and the infinities are written as the strings "NaN",
/// "Infinity" and "-Infinity", since JSON has no number for them. Enums are written as their integer.
/// </summary>
public static class RecordJson
{
    /// <summary>
    /// The options a record context is made with: fields carried, read-only properties left out, non-finite floats
    /// as strings, and text kept readable (only quotes, backslashes and control characters are escaped).
    /// </summary>
    public static JsonSerializerOptions Options() => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T record, JsonTypeInfo<T> contract) => System.Text.Encoding.UTF8.GetString(ToUtf8(record, contract));

    /// <summary>The same text as <see cref="ToJson{T}"/>, as UTF-8 bytes without a byte order mark.</summary>
    public static byte[] ToUtf8<T>(T record, JsonTypeInfo<T> contract)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(contract);
        return JsonSerializer.SerializeToUtf8Bytes(record, contract);
    }

    /// <summary>
    /// Overwrites the fields of <paramref name="record"/> whose names appear in <paramref name="json"/>; other fields
    /// keep their values and unknown keys are ignored. Nested records are filled in place when they already exist.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite<T>(string json, T record, JsonTypeInfo<T> contract) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(contract);
        RecordJsonReader.Overwrite(json, record, contract, faults: null);
    }

    /// <summary>
    /// As <see cref="FromJsonOverwrite{T}(string, T, JsonTypeInfo{T})"/>, but a field whose value does not fit keeps
    /// its value and its fault is added to <paramref name="faults"/>; the other fields are still read.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static void FromJsonOverwrite<T>(string json, T record, JsonTypeInfo<T> contract, List<string> faults) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(contract);
        ArgumentNullException.ThrowIfNull(faults);
        RecordJsonReader.Overwrite(json, record, contract, faults);
    }
}
