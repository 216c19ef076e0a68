/*
 * Writes an object graph as JSON by reflection. WriteRoot takes the layout of the root's runtime
 * type, WriteRecord walks its fields, and WriteValue uses each field's shape to pick the JSON
 * form. Nested records and list elements lead back into WriteValue, with a depth count passed down
 * the calls. One Utf8JsonWriter collects the text, and the flush at the end of WriteRoot hands it
 * over.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyhook.Engine;

/// <summary>Writes records in RecordJson's one-line form through System.Text.Json's writer.</summary>
internal sealed class RecordJsonWriter
{
    /// <summary>Deeper nesting than this is taken as a cycle in the object graph.</summary>
    private const int MaxDepth = 64;

    /// <summary>Text stays readable: only quotes, backslashes and control characters are escaped.</summary>
    private static readonly JsonWriterOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth + 2,
    };

    private readonly Utf8JsonWriter _json;

    public RecordJsonWriter(IBufferWriter<byte> output) => _json = new Utf8JsonWriter(output, Options);

    /// <summary>
    /// One instance serves one root: the JSON writer is not reset, and its validation rejects a
    /// second top-level value.
    /// </summary>
    public void WriteRoot(object record)
    {
        WriteRecord(record, RecordLayout.For(record.GetType()), depth: 0);
        _json.Flush();
    }

    private void WriteRecord(object record, RecordLayout layout, int depth)
    {
        // The root is depth 0, so depth 64 still passes and 65 throws. A cycle thus ends in an
        // exception instead of exhausting the stack.
        if (depth > MaxDepth)
            throw new InvalidOperationException($"RecordJson: {layout.Type.Name} nests deeper than {MaxDepth} levels; the records probably form a cycle.");
        _json.WriteStartObject();
        foreach (var field in layout.Fields)
        {
            _json.WritePropertyName(field.Name);
            WriteValue(field.Field.GetValue(record), field.Shape, depth);
        }
        _json.WriteEndObject();
    }

    private void WriteValue(object? value, RecordShape shape, int depth)
    {
        if (value is null)
        {
            _json.WriteNullValue();
            return;
        }
        switch (shape.Kind)
        {
            case RecordShapeKind.Int32:
                _json.WriteNumberValue((int)value);
                break;
            case RecordShapeKind.Int64:
                _json.WriteNumberValue((long)value);
                break;
            case RecordShapeKind.Single:
                WriteReal((float)value);
                break;
            case RecordShapeKind.Double:
                WriteReal((double)value);
                break;
            case RecordShapeKind.Boolean:
                _json.WriteBooleanValue((bool)value);
                break;
            case RecordShapeKind.String:
                _json.WriteStringValue((string)value);
                break;
            case RecordShapeKind.Enum:
                // Enums go out as numbers, so renumbering members changes the meaning of saved
                // text. Convert handles every underlying type, where a direct unboxing to long
                // would fail.
                _json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case RecordShapeKind.Record:
                // The layout comes from the declared type, so fields added by a subclass instance
                // are not written.
                WriteRecord(value, RecordLayout.For(shape.Type), depth + 1);
                break;
            case RecordShapeKind.List:
            case RecordShapeKind.Array:
                // A sequence takes a level too: a record inside a list of the root is at depth 2.
                WriteSequence((IEnumerable)value, shape.Element!, depth + 1);
                break;
        }
    }

    /// <summary>The writer's numbers are the shortest text that reads back the same; JSON has none for NaN or the infinities.</summary>
    private void WriteReal(float value)
    {
        // The float overload keeps 0.1f as 0.1; widened to double it would print
        // 0.10000000149011612.
        if (float.IsFinite(value))
            _json.WriteNumberValue(value);
        else
            WriteNonFinite(value);
    }

    private void WriteReal(double value)
    {
        if (double.IsFinite(value))
            _json.WriteNumberValue(value);
        else
            WriteNonFinite(value);
    }

    /// <summary>
    /// Only NaN and the infinities arrive here, so any value above zero is positive infinity.
    /// </summary>
    private void WriteNonFinite(double value) =>
        _json.WriteStringValue(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");

    private void WriteSequence(IEnumerable items, RecordShape element, int depth)
    {
        _json.WriteStartArray();
        foreach (var item in items)
            WriteValue(item, element, depth);
        _json.WriteEndArray();
    }
}
