using System.Collections;
using System.Globalization;
using System.Text;

namespace Skyhook.Engine;

/// <summary>Writes records in RecordJson's one-line form.</summary>
internal sealed class RecordJsonWriter
{
    /// <summary>Deeper nesting than this is taken as a cycle in the object graph.</summary>
    private const int MaxDepth = 64;

    private readonly StringBuilder _text = new();

    public override string ToString() => _text.ToString();

    public void WriteRecord(object record, RecordLayout layout, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException($"RecordJson: {layout.Type.Name} nests deeper than {MaxDepth} levels; the records probably form a cycle.");
        _text.Append('{');
        for (var i = 0; i < layout.Fields.Count; i++)
        {
            var field = layout.Fields[i];
            if (i > 0)
                _text.Append(',');
            WriteString(field.Name);
            _text.Append(':');
            WriteValue(field.Field.GetValue(record), field.Shape, depth);
        }
        _text.Append('}');
    }

    private void WriteValue(object? value, RecordShape shape, int depth)
    {
        if (value is null)
        {
            _text.Append("null");
            return;
        }
        switch (shape.Kind)
        {
            case RecordShapeKind.Int32:
                _text.Append(((int)value).ToString(CultureInfo.InvariantCulture));
                break;
            case RecordShapeKind.Int64:
                _text.Append(((long)value).ToString(CultureInfo.InvariantCulture));
                break;
            case RecordShapeKind.Single:
                WriteReal((float)value, float.IsFinite((float)value), ((float)value).ToString("R", CultureInfo.InvariantCulture));
                break;
            case RecordShapeKind.Double:
                WriteReal((double)value, double.IsFinite((double)value), ((double)value).ToString("R", CultureInfo.InvariantCulture));
                break;
            case RecordShapeKind.Boolean:
                _text.Append((bool)value ? "true" : "false");
                break;
            case RecordShapeKind.String:
                WriteString((string)value);
                break;
            case RecordShapeKind.Enum:
                _text.Append(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            case RecordShapeKind.Record:
                WriteRecord(value, RecordLayout.For(shape.Type), depth + 1);
                break;
            case RecordShapeKind.List:
            case RecordShapeKind.Array:
                WriteSequence((IEnumerable)value, shape.Element!, depth + 1);
                break;
        }
    }

    private void WriteReal(double value, bool finite, string text)
    {
        if (finite)
            _text.Append(text);
        else
            WriteString(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    private void WriteSequence(IEnumerable items, RecordShape element, int depth)
    {
        _text.Append('[');
        var first = true;
        foreach (var item in items)
        {
            if (!first)
                _text.Append(',');
            first = false;
            WriteValue(item, element, depth);
        }
        _text.Append(']');
    }

    private void WriteString(string value)
    {
        _text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': _text.Append("\\\""); break;
                case '\\': _text.Append("\\\\"); break;
                case '\n': _text.Append("\\n"); break;
                case '\r': _text.Append("\\r"); break;
                case '\t': _text.Append("\\t"); break;
                case '\b': _text.Append("\\b"); break;
                case '\f': _text.Append("\\f"); break;
                default:
                    if (c < ' ')
                        _text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        _text.Append(c);
                    break;
            }
        }
        _text.Append('"');
    }
}
