using System.Numerics;
using Skyhook.Engine;

namespace Sources.Utils;

/// <summary>World, screen and viewport positions as positions on a canvas, measured from the canvas's centre in canvas units.</summary>
public static class CanvasPositioningExtensions
{
    /// <summary>Projects through <paramref name="camera"/>, or the main camera when none is given.</summary>
    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera? camera = null)
    {
        camera ??= Camera.Main ?? throw new InvalidOperationException("No camera to project the world position with: there is no main camera");
        return canvas.ViewportToCanvasPosition(camera.WorldToViewportPoint(worldPosition));
    }

    /// <summary>A pixel position (origin bottom-left) on the canvas.</summary>
    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector3 screenPosition) =>
        canvas.ViewportToCanvasPosition(new Vector3(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height, 0f));

    /// <summary>(0.5, 0.5) is the canvas centre, (0, 0) its lower-left corner.</summary>
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 viewportPosition)
    {
        var size = canvas.SceneObject.GetComponent<UiRect>()!.Size;
        return new Vector3((viewportPosition.X - 0.5f) * size.X, (viewportPosition.Y - 0.5f) * size.Y, 0f);
    }
}
