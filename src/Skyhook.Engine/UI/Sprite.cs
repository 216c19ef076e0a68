namespace Skyhook.Engine;

/// <summary>A procedural image shape drawn to fill its rectangle: plain, with rounded corners, or a circle.</summary>
public sealed class Sprite
{
    public static readonly Sprite Rectangle = new(SpriteShape.Rectangle, 0f);

    public static readonly Sprite Circle = new(SpriteShape.Circle, 0f);

    private Sprite(SpriteShape shape, float cornerRadius)
    {
        Shape = shape;
        CornerRadius = cornerRadius;
    }

    public SpriteShape Shape { get; }

    /// <summary>Corner radius in canvas units (scaled with the canvas into pixels).</summary>
    public float CornerRadius { get; }

    /// <summary>A rounded rectangle; the radius is in canvas units and must be a finite number of at least 0.</summary>
    public static Sprite Rounded(float radius)
    {
        if (!float.IsFinite(radius) || radius < 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "Corner radius must be a finite number of at least 0");
        return new Sprite(SpriteShape.RoundedRectangle, radius);
    }

    public override string ToString() => Shape == SpriteShape.RoundedRectangle ? $"Rounded({CornerRadius})" : Shape.ToString();
}
