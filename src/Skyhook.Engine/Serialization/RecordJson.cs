namespace Skyhook.Engine;

/// <summary>
/// JSON for plain records, in one fixed form so that saves compare and diff byte for byte.
/// A record's carried fields are its public instance fields and its private or protected fields marked
/// <see cref="SerializeFieldAttribute"/>, minus those marked <see cref="NonSerializedAttribute"/> and delegates,
/// base class fields first, each class in declaration order, under their declared names.
/// Carried types: int, long, float, double, bool, string, enums (as their integer), nested records (classes or
/// structs, as nested objects), and <see cref="List{T}"/> or arrays of those.
/// Written text is one line with no whitespace. Floats use the shortest text that reads back to the same value,
/// in the invariant culture ("0.5", "12", "1E-05"); NaN and the infinities are written as the strings "NaN",
/// "Infinity" and "-Infinity", since JSON has no number for them.
/// </summary>
public static class RecordJson
{
    public static string ToJson(object record) => System.Text.Encoding.UTF8.GetString(ToUtf8(record));

    /// <summary>The same text as <see cref="ToJson"/>, as UTF-8 bytes without a byte order mark.</summary>
    public static byte[] ToUtf8(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        new RecordJsonWriter(output).WriteRoot(record);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Overwrites the fields of <paramref name="record"/> whose names appear in <paramref name="json"/>; other fields
    /// keep their values and unknown keys are ignored. Nested records are filled in place when they already exist.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        RecordJsonReader.Overwrite(json, record, faults: null);
    }

    /// <summary>
    /// As <see cref="FromJsonOverwrite(string, object)"/>, but a field whose value does not fit keeps its value and
    /// its fault is added to <paramref name="faults"/>; the other fields are still read.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static void FromJsonOverwrite(string json, object record, List<string> faults)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(faults);
        RecordJsonReader.Overwrite(json, record, faults);
    }
}
