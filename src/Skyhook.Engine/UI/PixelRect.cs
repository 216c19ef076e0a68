using System.Numerics;

namespace Skyhook.Engine;

/// <summary>An axis-aligned rectangle in screen pixels, origin at the bottom-left corner.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public Vector2 Size => new(Width, Height);

    /// <summary>Edges count as inside; a mirrored rectangle (negative size) is tested by its extent.</summary>
    public bool Contains(Vector2 point)
    {
        var x0 = MathF.Min(X, XMax);
        var x1 = MathF.Max(X, XMax);
        var y0 = MathF.Min(Y, YMax);
        var y1 = MathF.Max(Y, YMax);
        return point.X >= x0 && point.X <= x1 && point.Y >= y0 && point.Y <= y1;
    }
}
