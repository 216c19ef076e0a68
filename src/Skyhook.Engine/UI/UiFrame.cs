using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A laid-out UI rectangle: its lower-left corner in screen pixels, its size in the units its children
/// anchor to, and how many pixels one such unit covers on each axis (canvas scale times local scales).
/// </summary>
internal readonly record struct UiFrame(Vector2 Origin, Vector2 Size, Vector2 Scale)
{
    internal PixelRect Pixels => new(Origin.X, Origin.Y, Size.X * Scale.X, Size.Y * Scale.Y);

    /// <summary>The whole screen at one pixel per unit, for rectangles that are under no canvas.</summary>
    internal static UiFrame Screen => new(Vector2.Zero, new Vector2(Engine.Screen.Width, Engine.Screen.Height), Vector2.One);

    internal static UiFrame OfCanvas(Canvas canvas)
    {
        var scale = canvas.ScaleFactor;
        return new UiFrame(Vector2.Zero, canvas.Size, new Vector2(scale, scale));
    }
}
