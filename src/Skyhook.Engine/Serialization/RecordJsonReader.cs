using System.Collections;
using System.Text.Json;

namespace Skyhook.Engine;

/// <summary>
/// Reads RecordJson text into existing records, overwriting only the keys present. With a fault list, a field
/// whose value does not fit is listed there and left as it was, and the other fields are still read; in a list,
/// an element that does not fit is listed and left out, and a record element keeps the fields that read well.
/// </summary>
internal static class RecordJsonReader
{
    public static void Overwrite(string json, object record, List<string>? faults)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"RecordJson: the text is not valid JSON ({e.Message})", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"RecordJson: expected a JSON object for {record.GetType().Name}, found {Describe(root.ValueKind)}.");
            try
            {
                OverwriteRecord(root, record, RecordLayout.For(record.GetType()), path: "", faults);
            }
            catch (InvalidOperationException e)
            {
                // A member name with a broken \u escape cannot be decoded.
                throw new FormatException($"RecordJson: the text holds a name that is not valid text ({e.Message})", e);
            }
        }
    }

    private static void OverwriteRecord(JsonElement element, object record, RecordLayout layout, string path, List<string>? faults)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!layout.TryGetField(property.Name, out var field))
                continue;
            var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            var existing = field.Field.GetValue(record);
            try
            {
                field.Field.SetValue(record, ReadValue(property.Value, field.Shape, existing, fieldPath, faults));
            }
            catch (FormatException e) when (faults is not null)
            {
                faults.Add(e.Message);
            }
        }
    }

    private static object? ReadValue(JsonElement element, RecordShape shape, object? existing, string path, List<string>? faults)
    {
        if (element.ValueKind == JsonValueKind.Null && !shape.Type.IsValueType)
            return null;
        switch (shape.Kind)
        {
            case RecordShapeKind.Int32:
                return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i) ? i : throw Mismatch(path, "a whole number in the int range", element);
            case RecordShapeKind.Int64:
                return element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var l) ? l : throw Mismatch(path, "a whole number in the long range", element);
            case RecordShapeKind.Single:
                return (float)ReadReal(element, path);
            case RecordShapeKind.Double:
                return ReadReal(element, path);
            case RecordShapeKind.Boolean:
                return element.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", element),
                };
            case RecordShapeKind.String:
                return element.ValueKind == JsonValueKind.String ? ReadString(element, path) : throw Mismatch(path, "a string", element);
            case RecordShapeKind.Enum:
                return element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var e)
                    ? Enum.ToObject(shape.Type, e)
                    : throw Mismatch(path, $"the integer of a {shape.Type.Name} value", element);
            case RecordShapeKind.Record:
                if (element.ValueKind != JsonValueKind.Object)
                    throw Mismatch(path, "an object", element);
                var target = existing ?? Activator.CreateInstance(shape.Type)!;
                OverwriteRecord(element, target, RecordLayout.For(shape.Type), path, faults);
                return target;
            default:
                return ReadSequence(element, shape, path, faults);
        }
    }

    private static double ReadReal(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d))
            return d;
        if (element.ValueKind == JsonValueKind.String)
        {
            if (element.ValueEquals("NaN"))
                return double.NaN;
            if (element.ValueEquals("Infinity"))
                return double.PositiveInfinity;
            if (element.ValueEquals("-Infinity"))
                return double.NegativeInfinity;
        }
        throw Mismatch(path, "a number", element);
    }

    /// <summary>A string's text; a broken \u escape (a lone surrogate) does not fit a string field.</summary>
    private static string ReadString(JsonElement element, string path)
    {
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Mismatch(path, "valid text", element);
        }
    }

    private static object ReadSequence(JsonElement element, RecordShape shape, string path, List<string>? faults)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", element);
        var elementType = shape.Element!.Type;
        var items = new List<object?>(element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            try
            {
                items.Add(ReadValue(item, shape.Element, existing: null, $"{path}[{index}]", faults));
            }
            catch (FormatException e) when (faults is not null)
            {
                faults.Add(e.Message);
            }
            index++;
        }

        if (shape.Kind == RecordShapeKind.Array)
        {
            var array = Array.CreateInstance(elementType, items.Count);
            for (var k = 0; k < items.Count; k++)
                array.SetValue(items[k], k);
            return array;
        }
        var list = (IList)Activator.CreateInstance(shape.Type, items.Count)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    private static FormatException Mismatch(string path, string expected, JsonElement found) =>
        new($"RecordJson: field '{path}' expects {expected}, found {Describe(found.ValueKind)} {Shorten(found.GetRawText())}.");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static string Shorten(string raw) =>
        raw.Length <= 40 ? raw : string.Concat(raw.AsSpan(0, 40), "...");
}
