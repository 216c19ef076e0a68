using System.Text.Json;

namespace Sources;

/// <summary>
/// Reads the members of one JSON object of a tuning file. Every read names its member; unknown members are
/// reported by <see cref="RejectUnknown"/> so a misspelt key fails instead of silently leaving a default.
/// </summary>
internal sealed partial class TuningObject
{
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    private TuningObject(string fileName, string path, JsonElement element)
    {
        FileName = fileName;
        Path = path;
        _element = element;
    }

    public string FileName { get; }

    public string Path { get; }

    public static TuningObject From(string fileName, string path, JsonElement element) =>
        element.ValueKind == JsonValueKind.Object
            ? new TuningObject(fileName, path, element)
            : throw new DataFileException(fileName, path, $"expected an object, got {Describe(element)}");

    /// <summary>Fails on a member no read asked for (a misspelt key) and on a member given twice.</summary>
    public void RejectUnknown()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in _element.EnumerateObject())
        {
            if (!_read.Contains(member.Name))
                throw Fault(member.Name, "unknown field");
            if (!seen.Add(member.Name))
                throw Fault(member.Name, "given more than once");
        }
    }

    public DataFileException Fault(string name, string fault) => new(FileName, MemberPath(name), fault);

    /// <summary>The member's value, or nothing when it is absent and may be; a required absent member is a fault.</summary>
    private JsonElement? Member(string name, bool required)
    {
        _read.Add(name);
        if (_element.TryGetProperty(name, out var value))
            return value;
        if (required)
            throw Fault(name, "missing required field");
        return null;
    }

    private string MemberPath(string name) => Path.Length == 0 ? name : $"{Path}.{name}";

    /// <summary>A short one-line picture of a value for fault messages.</summary>
    private static string Describe(JsonElement element)
    {
        var text = element.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array when element.GetRawText().Length > 40 => "an array",
            JsonValueKind.Null => "null",
            _ => element.GetRawText(),
        };
        text = text.ReplaceLineEndings(" ");
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
