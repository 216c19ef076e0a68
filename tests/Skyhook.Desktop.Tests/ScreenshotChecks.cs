using Raylib_cs;

namespace Skyhook.Desktop.Tests;

/// <summary>Checks on a captured frame shared by the screenshot tests.</summary>
internal static class ScreenshotChecks
{
    /// <summary>Distinct colours (5 bits a channel) on a 16-pixel grid: a real picture has many, a flat fill one.</summary>
    public static int DistinctColours(Image image)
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
}
