using System.Numerics;
using System.Text.Json;
using Skyhook.Engine;

namespace Sources;

internal sealed partial class DataObject
{
    public bool Bool(string name, bool fallback)
    {
        if (Member(name, required: false) is not { } value)
            return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(name, $"expected true or false, got {Describe(value)}"),
        };
    }

    /// <summary>An integer no smaller than <paramref name="min"/> (and no larger than <paramref name="max"/>).</summary>
    public int Int(string name, int fallback, int min, int max = int.MaxValue)
    {
        var number = ReadInt(name, fallback);
        if (number < min || number > max)
            throw Fault(name, max == int.MaxValue ? $"must be at least {min}, got {number}" : $"must be from {min} to {max}, got {number}");
        return number;
    }

    /// <summary>A count the game makes objects or steps from: at least <paramref name="min"/>, at most <paramref name="most"/>.</summary>
    public int Count(string name, int fallback, int min, int most)
    {
        var number = ReadInt(name, fallback);
        if (number < min)
            throw Fault(name, $"must be at least {min}, got {number}");
        if (number > most)
            throw Fault(name, $"must be at most {most}, got {number}");
        return number;
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="most"/>; required when there is no fallback.</summary>
    public float Float(string name, float? fallback, float min = float.MinValue, float most = float.MaxValue)
    {
        if (Member(name, required: fallback is null) is not { } value)
            return fallback!.Value;
        var number = ReadFloat(value, name);
        if (number < min)
            throw Fault(name, $"must be at least {min}, got {number}");
        if (number > most)
            throw Fault(name, $"must be at most {most}, got {number}");
        return number;
    }

    /// <summary>A number strictly above zero and at most <paramref name="most"/>; required when there is no fallback.</summary>
    public float Positive(string name, float? fallback, float most = float.MaxValue)
    {
        var number = Float(name, fallback, most: most);
        return number > 0f ? number : throw Fault(name, $"must be above 0, got {number}");
    }

    /// <summary>A non-empty name; required.</summary>
    public string Name(string name) => ReadName(Member(name, required: true)!.Value, MemberPath(name));

    /// <summary>A template's name; required, and it must be a registered template when the loader knows them.</summary>
    public string Template(string name) => CheckTemplate(Name(name), MemberPath(name));

    /// <summary>An array of non-empty names; required, and must hold one when <paramref name="nonEmpty"/>.</summary>
    public string[] Names(string name, bool nonEmpty)
    {
        var items = Array(name, required: true, nonEmpty);
        var names = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
            names[i] = ReadName(items[i], ItemPath(name, i));
        return names;
    }

    /// <summary>An array of template names, each checked as <see cref="Template"/> checks one.</summary>
    public string[] Templates(string name, bool nonEmpty)
    {
        var names = Names(name, nonEmpty);
        for (var i = 0; i < names.Length; i++)
            CheckTemplate(names[i], ItemPath(name, i));
        return names;
    }

    /// <summary>A text in quotes; empty only when <paramref name="allowEmpty"/>. Required.</summary>
    public string Text(string name, bool allowEmpty) => ReadText(Member(name, required: true)!.Value, MemberPath(name), allowEmpty);

    /// <summary>An array element or other value read as a text in quotes; <paramref name="path"/> names it in a fault.</summary>
    public string ReadText(JsonElement value, string path, bool allowEmpty)
    {
        if (value.ValueKind != JsonValueKind.String)
            throw new DataFileException(FileName, path, $"expected a text in quotes, got {Describe(value)}");
        var text = StringOf(value, path);
        return allowEmpty || text.Length > 0 ? text : throw new DataFileException(FileName, path, "must not be empty");
    }

    /// <summary>The elements of an array member; an absent optional array reads as empty.</summary>
    public JsonElement[] Array(string name, bool required, bool nonEmpty)
    {
        if (Member(name, required) is not { } value)
            return [];
        if (value.ValueKind != JsonValueKind.Array)
            throw Fault(name, $"expected an array, got {Describe(value)}");
        var items = value.EnumerateArray().ToArray();
        if (nonEmpty && items.Length == 0)
            throw Fault(name, "must hold at least one element");
        return items;
    }

    public Vector2 Vector2(string name, Vector2? fallback)
    {
        var c = Components(name, 2, fallback is null);
        return c is null ? fallback!.Value : new Vector2(c[0], c[1]);
    }

    public Vector3 Vector3(string name, Vector3? fallback)
    {
        var c = Components(name, 3, fallback is null);
        return c is null ? fallback!.Value : new Vector3(c[0], c[1], c[2]);
    }

    public float ReadFloat(JsonElement value, string name)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
            throw Fault(name, $"expected a number, got {Describe(value)}");
        return number;
    }

    private int ReadInt(string name, int fallback)
    {
        if (Member(name, required: false) is not { } value)
            return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw Fault(name, $"expected an integer, got {Describe(value)}");
        return number;
    }

    private float[]? Components(string name, int count, bool required)
    {
        if (Member(name, required) is not { } value)
            return null;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw Fault(name, $"expected an array of {count} numbers, got {Describe(value)}");
        return value.EnumerateArray().Select(item => ReadFloat(item, name)).ToArray();
    }

    private string ReadName(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.String)
            throw new DataFileException(FileName, path, $"expected a name in quotes, got {Describe(value)}");
        var text = StringOf(value, path);
        return string.IsNullOrWhiteSpace(text) ? throw new DataFileException(FileName, path, "must not be empty") : text;
    }

    private string CheckTemplate(string template, string path) =>
        _templateExists is null || _templateExists(template)
            ? template
            : throw new DataFileException(FileName, path, $"no template is named {LogQuote.Of(template)}");
}
