namespace Skyhook.Engine;

/// <summary>
/// A procedural image shape drawn to fill its rectangle: plain, with rounded corners, or a circle. A sprite has an
/// asset name (by default its shape's) by which data such as a translation table finds it.
/// </summary>
public sealed class Sprite
{
    public static readonly Sprite Rectangle = new(SpriteShape.Rectangle, 0f, nameof(SpriteShape.Rectangle));

    public static readonly Sprite Circle = new(SpriteShape.Circle, 0f, nameof(SpriteShape.Circle));

    private Sprite(SpriteShape shape, float cornerRadius, string name)
    {
        Shape = shape;
        CornerRadius = cornerRadius;
        Name = name;
    }

    public SpriteShape Shape { get; }

    public string Name { get; }

    /// <summary>Corner radius in canvas units (scaled with the canvas into pixels).</summary>
    public float CornerRadius { get; }

    /// <summary>A rounded rectangle; the radius is in canvas units and must be a finite number of at least 0.</summary>
    public static Sprite Rounded(float radius)
    {
        if (!float.IsFinite(radius) || radius < 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "Corner radius must be a finite number of at least 0");
        return new Sprite(SpriteShape.RoundedRectangle, radius, $"Rounded({radius})");
    }

    /// <summary>The same look under an asset name of its own.</summary>
    public Sprite Named(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new Sprite(Shape, CornerRadius, name);
    }

    public override string ToString() => Shape == SpriteShape.RoundedRectangle ? $"Rounded({CornerRadius})" : Shape.ToString();
}
