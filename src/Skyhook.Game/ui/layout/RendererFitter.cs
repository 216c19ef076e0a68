using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Before its first frame, scales its object's flat image (a quad of <see cref="SpritePixelSize"/> pixels at
/// <see cref="PixelsPerUnit"/>) uniformly to the <see cref="ScreenRectangle"/>: to its width, its height, to fit
/// inside it or to cover it.
/// </summary>
public sealed partial class RendererFitter : Behaviour
{
    public Type FitType { get; set; }

    /// <summary>The image's size in pixels.</summary>
    public Vector2 SpritePixelSize { get; set; } = new(100f, 100f);

    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Sets the local scale to (factor, factor, 0); an unknown fit type is an error.</summary>
    public void Scale()
    {
        var worldSize = SpritePixelSize / PixelsPerUnit;
        var sx = ScreenRectangle.width / worldSize.X;
        var sy = ScreenRectangle.height / worldSize.Y;
        var factor = FitType switch
        {
            Type.Width => sx,
            Type.Height => sy,
            Type.Minimum => MathF.Min(sx, sy),
            Type.Maximum => MathF.Max(sx, sy),
            _ => throw new ArgumentOutOfRangeException(nameof(FitType), FitType, $"RendererFitter on '{Name}' has an unknown fit type"),
        };
        Transform.LocalScale = new Vector3(factor, factor, 0f);
    }

    protected override void Start() => Scale();
}
