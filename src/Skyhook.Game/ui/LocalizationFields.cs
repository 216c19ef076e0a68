using System.Text.Json;

namespace Sources;

/// <summary>The checked reads of the localization file; every fault names the file and the field path.</summary>
internal sealed class LocalizationFields(string fileName)
{
    public DataFileException Fault(string path, string fault) => new(fileName, path, fault);

    public void RequireObject(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw Fault(path, $"expected an object, got {element.ValueKind.ToString().ToLowerInvariant()}");
    }

    /// <summary>Fails on a member outside <paramref name="known"/>, so a misspelt key does not go unnoticed.</summary>
    public void RejectUnknown(JsonElement element, string path, params string[] known)
    {
        foreach (var member in element.EnumerateObject())
        {
            if (!known.Contains(member.Name, StringComparer.Ordinal))
                throw Fault(Join(path, member.Name), "unknown field");
        }
    }

    public JsonElement Member(JsonElement element, string path, string name) =>
        element.TryGetProperty(name, out var value) ? value : throw Fault(Join(path, name), "missing required field");

    /// <summary>The elements of an array member; an absent optional array reads as empty.</summary>
    public JsonElement[] Array(JsonElement element, string path, string name, bool required)
    {
        if (!element.TryGetProperty(name, out var value))
            return required ? throw Fault(Join(path, name), "missing required field") : [];
        if (value.ValueKind != JsonValueKind.Array)
            throw Fault(Join(path, name), $"expected an array, got {value.ValueKind.ToString().ToLowerInvariant()}");
        return value.EnumerateArray().ToArray();
    }

    public string String(JsonElement value, string path, bool allowEmpty)
    {
        if (value.ValueKind != JsonValueKind.String)
            throw Fault(path, $"expected a text in quotes, got {value.GetRawText()}");
        var text = value.GetString()!;
        return allowEmpty || text.Length > 0 ? text : throw Fault(path, "must not be empty");
    }

    /// <summary>A language by its exact member name, such as "English" or "German".</summary>
    public SystemLanguage Language(JsonElement value, string path)
    {
        var name = String(value, path, allowEmpty: false);
        return name.All(char.IsAsciiLetter) && Enum.TryParse<SystemLanguage>(name, out var language) && Enum.IsDefined(language)
            ? language
            : throw Fault(path, $"unknown language \"{name}\"");
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
