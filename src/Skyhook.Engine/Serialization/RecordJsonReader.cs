using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Skyhook.Engine;

/// <summary>
/// Reads RecordJson text into existing records, overwriting only the keys present, field by field through the
/// record's source-generated contract. With a fault list, a field whose value does not fit is listed there and left
/// as it was, and the other fields are still read; in a list, an element that does not fit is listed and left out,
/// and a record element keeps the fields that read well.
/// </summary>
internal static class RecordJsonReader
{
    public static void Overwrite(string json, object record, JsonTypeInfo contract, List<string>? faults)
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
                throw new FormatException($"RecordJson: expected a JSON object for {contract.Type.Name}, found {Describe(root.ValueKind)}.");
            try
            {
                OverwriteRecord(root, record, contract, path: "", faults);
            }
            catch (InvalidOperationException e)
            {
                // A member name with a broken \u escape cannot be decoded.
                throw new FormatException($"RecordJson: the text holds a name that is not valid text ({e.Message})", e);
            }
        }
    }

    private static void OverwriteRecord(JsonElement element, object record, JsonTypeInfo contract, string path, List<string>? faults)
    {
        foreach (var member in element.EnumerateObject())
        {
            if (Carried(contract, member.Name) is not { } field)
                continue;
            var fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            try
            {
                var value = ReadValue(member.Value, contract.Options.GetTypeInfo(field.PropertyType), field.Get!(record), fieldPath, faults);
                field.Set!(record, value);
            }
            catch (FormatException e) when (faults is not null)
            {
                faults.Add(e.Message);
            }
        }
    }

    /// <summary>The field the contract reads and writes under that name, or null for a key the record does not carry.</summary>
    private static JsonPropertyInfo? Carried(JsonTypeInfo contract, string name)
    {
        foreach (var field in contract.Properties)
        {
            if (field.Get is not null && field.Set is not null && string.Equals(field.Name, name, StringComparison.Ordinal))
                return field;
        }
        return null;
    }

    private static object? ReadValue(JsonElement element, JsonTypeInfo contract, object? existing, string path, List<string>? faults)
    {
        if (element.ValueKind == JsonValueKind.Null && !contract.Type.IsValueType)
            return null;
        if (contract.Kind == JsonTypeInfoKind.Object && (existing is not null || contract.CreateObject is not null))
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw Mismatch(path, "an object", element);
            var target = existing ?? contract.CreateObject!();
            OverwriteRecord(element, target, contract, path, faults);
            return target;
        }
        if (contract.Kind == JsonTypeInfoKind.Enumerable && contract.ElementType is { } elementType && contract.CreateObject?.Invoke() is IList list)
            return ReadList(element, list, contract.Options.GetTypeInfo(elementType), path, faults);
        return ReadWhole(element, contract, path);
    }

    private static IList ReadList(JsonElement element, IList list, JsonTypeInfo elementContract, string path, List<string>? faults)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw Mismatch(path, "an array", element);
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            try
            {
                list.Add(ReadValue(item, elementContract, existing: null, $"{path}[{index}]", faults));
            }
            catch (FormatException e) when (faults is not null)
            {
                faults.Add(e.Message);
            }
            index++;
        }
        return list;
    }

    /// <summary>A value read at once by its contract: a number, a string, a flag, an enum, or an array.</summary>
    private static object? ReadWhole(JsonElement element, JsonTypeInfo contract, string path)
    {
        try
        {
            return JsonSerializer.Deserialize(element, contract);
        }
        // A broken \u escape (a lone surrogate) makes the reader throw InvalidOperationException.
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            throw Mismatch(path, Expected(contract, element), element);
        }
    }

    private static string Expected(JsonTypeInfo contract, JsonElement found)
    {
        var type = contract.Type;
        if (type == typeof(int))
            return "a whole number in the int range";
        if (type == typeof(long))
            return "a whole number in the long range";
        if (type == typeof(float) || type == typeof(double))
            return "a number";
        if (type == typeof(bool))
            return "true or false";
        if (type == typeof(string))
            return found.ValueKind == JsonValueKind.String ? "valid text" : "a string";
        if (type.IsEnum)
            return $"the integer of a {type.Name} value";
        return contract.Kind == JsonTypeInfoKind.Enumerable ? "an array" : $"a {type.Name}";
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

    /// <summary>
    /// Keeps fault messages short: 41 characters of raw text become the first 40 plus three dots.
    /// </summary>
    private static string Shorten(string raw) =>
        raw.Length <= 40 ? raw : string.Concat(raw.AsSpan(0, 40), "...");
}
