namespace Skyhook.Engine;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> pixels, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution's layout and scales it to the screen.</summary>
    ScaleWithScreenSize,
}
