using System.Text.Json;

namespace Sources;

/// <summary>
/// Reads the members of one JSON object of a shipped data file. Every read names its member, and every fault
/// is one <see cref="DataFileException"/> with the file, the member's path and what is wrong. Members that no
/// read asked for (nor <see cref="Expect"/> named) are reported by <see cref="RejectUnknown"/>, so a misspelt
/// key fails instead of silently leaving a default. Where the file names templates, each name is checked
/// against the registered templates, when the loader was given them.
/// </summary>
internal sealed partial class DataObject
{
    private readonly JsonElement _element;
    private readonly Func<string, bool>? _templateExists;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    private DataObject(string fileName, string path, JsonElement element, Func<string, bool>? templateExists)
    {
        FileName = fileName;
        Path = path;
        _element = element;
        _templateExists = templateExists;
    }

    public string FileName { get; }

    public string Path { get; }

    public static DataObject From(string fileName, string path, JsonElement element, Func<string, bool>? templateExists = null) =>
        element.ValueKind == JsonValueKind.Object
            ? new DataObject(fileName, path, element, templateExists)
            : throw new DataFileException(fileName, path, $"expected an object, got {Describe(element)}");

    /// <summary>The object at item <paramref name="index"/> of array member <paramref name="name"/>.</summary>
    public DataObject Item(string name, int index, JsonElement element) =>
        From(FileName, ItemPath(name, index), element, _templateExists);

    /// <summary>Names members that are known although read only in some cases, so that <see cref="RejectUnknown"/> accepts them.</summary>
    public void Expect(params string[] names) => _read.UnionWith(names);

    /// <summary>Fails on a member no read asked for (a misspelt key) and on a member given twice.</summary>
    public void RejectUnknown()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in _element.EnumerateObject())
        {
            var name = NameOf(member);
            if (!_read.Contains(name))
                throw Fault(name, "unknown field");
            if (!seen.Add(name))
                throw Fault(name, "given more than once");
        }
    }

    public DataFileException Fault(string name, string fault) => new(FileName, MemberPath(name), fault);

    public string ItemPath(string name, int index) => $"{MemberPath(name)}[{index}]";

    /// <summary>The member's value, or nothing when it is absent and may be; a required absent member is a fault.</summary>
    public JsonElement? Member(string name, bool required)
    {
        _read.Add(name);
        if (_element.TryGetProperty(name, out var value))
            return value;
        if (required)
            throw Fault(name, "missing required field");
        return null;
    }

    /// <summary>The text of a string value; one with a broken \u escape (a lone surrogate) is a fault at <paramref name="path"/>.</summary>
    private string StringOf(JsonElement value, string path)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new DataFileException(FileName, path, $"holds an escape that is not valid text: {Describe(value)}");
        }
    }

    private string NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            throw new DataFileException(FileName, Path, "holds a member name with an escape that is not valid text");
        }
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
