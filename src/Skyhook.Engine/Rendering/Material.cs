using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// How a surface looks: a main colour ("_Color"), an emission colour ("_EmissionColor"), further named colours,
/// texture offsets by property name, and whether light and fog apply. Renderers share a material until one asks
/// for its own copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed partial class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _textureOffsets = new(StringComparer.Ordinal);

    public Material(string name = "Material")
        : this(name, Color.White)
    {
    }

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
        EmissionColor = Color.Black;
    }

    /// <summary>A copy of <paramref name="source"/> with all its properties.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        Unlit = source.Unlit;
        foreach (var (key, value) in source._colors)
            _colors[key] = value;
        foreach (var (key, value) in source._textureOffsets)
            _textureOffsets[key] = value;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Color EmissionColor { get; set; }

    /// <summary>Unlit surfaces (trails, glows) ignore the light and the fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>The main and emission colours, the main texture, and any property set on this material.</summary>
    public bool HasProperty(string name) =>
        name is ColorProperty or EmissionColorProperty or MainTextureProperty
        || _colors.ContainsKey(name) || _textureOffsets.ContainsKey(name);

    public void SetColor(string name, Color color)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        switch (name)
        {
            case ColorProperty:
                Color = color;
                break;
            case EmissionColorProperty:
                EmissionColor = color;
                break;
            default:
                _colors[name] = color;
                break;
        }
    }

    /// <summary>The named colour; an unknown name reads as black, as an unset shader colour does.</summary>
    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionColorProperty => EmissionColor,
        _ => _colors.GetValueOrDefault(name, Color.Black),
    };

    public void SetTextureOffset(string name, Vector2 offset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _textureOffsets[name] = offset;
    }

    public Vector2 GetTextureOffset(string name) => _textureOffsets.GetValueOrDefault(name);

    public void SetTextureOffset(int propertyId, Vector2 offset) => SetTextureOffset(PropertyName(propertyId), offset);

    public Vector2 GetTextureOffset(int propertyId) => GetTextureOffset(PropertyName(propertyId));

    public override string ToString() => Name;
}
