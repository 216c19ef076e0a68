using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>Checks on a captured frame shared by the screenshot tests.</summary>
internal static class ScreenshotChecks
{
    /// <summary>Distinct colours (5 bits a channel) on a 16-pixel grid: a real picture has many, a flat fill one.</summary>
    public static int DistinctColours(Raylib_cs.Image image)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((uint)((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3)));
            }
        }
        return colours.Count;
    }

    /// <summary>Pixels within <paramref name="tolerance"/> of <paramref name="wanted"/> on every channel.</summary>
    public static int CountPixels(Raylib_cs.Image image, Engine.Color wanted, int tolerance = 6)
    {
        var target = wanted.ToRaylib();
        bool Near(byte a, byte b) => Math.Abs(a - b) <= tolerance;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Near(c.R, target.R) && Near(c.G, target.G) && Near(c.B, target.B))
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Whether the UI element's image colour shows halfway up it, <paramref name="across"/> of its width from its left
    /// edge: the image is blended over the scene, so each channel lies between the colour over black and over white.
    /// </summary>
    public static bool ShowsElement(Raylib_cs.Image image, Engine.Transform element, float across, out string seen)
    {
        var rect = element.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        var x = (int)(rect.X + rect.Width * across);
        var y = (int)(rect.Y + rect.Height / 2f);
        var pixel = Raylib.GetImageColor(image, x, image.Height - 1 - y);
        var colour = element.SceneObject.GetComponent<Engine.Image>()!.Color;
        static bool Within(float channel, float alpha, byte actual) =>
            actual >= channel * alpha * 255f - 8f && actual <= (channel * alpha + 1f - alpha) * 255f + 8f;
        seen = $"{element.SceneObject.Name} at ({x}, {y}) is {pixel}, not {colour} blended over the scene";
        return Within(colour.R, colour.A, pixel.R) && Within(colour.G, colour.A, pixel.G) && Within(colour.B, colour.A, pixel.B);
    }

    /// <summary>Where a world point shows on the screen through the main camera (pixels, origin bottom-left); null behind it.</summary>
    public static Vector2? OnScreen(Vector3 world)
    {
        var point = Engine.Camera.Main!.WorldToScreenPoint(world);
        return point.Z > 0f ? new Vector2(point.X, point.Y) : null;
    }
}
