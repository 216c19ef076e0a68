using Raylib_cs;
using Skyhook.Desktop;
using Skyhook.Engine;

namespace Skyhook.Icons;

/// <summary>
/// Draws the application icon with the game's own templates and renderer, in a window (so it needs a display),
/// and writes it as PNGs at the sizes desktops ask for: OUT/hicolor/NxN/apps/skyhook.png.
/// </summary>
public static class Program
{
    private const int DrawnSize = 512;
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Skyhook.Icons OUTPUT_FOLDER");
            return 2;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var host = new HeadlessHost();
        using var window = DesktopWindow.Open(DrawnSize, DrawnSize, vsync: false, fullscreen: false);
        using var fonts = new FontCache(FontCache.DefaultPath);
        using var renderer = new RaylibRenderer(fonts);
        Screen.SetSize(DesktopWindow.RenderWidth, DesktopWindow.RenderHeight);
        IconScene.Build();

        var image = Capture(renderer);
        try
        {
            foreach (var size in Sizes)
            {
                var scaled = Raylib.ImageCopy(image);
                Raylib.ImageResize(ref scaled, size, size);
                var folder = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps");
                Directory.CreateDirectory(folder);
                var file = Path.Combine(folder, "skyhook.png");
                var written = Raylib.ExportImage(scaled, file);
                Raylib.UnloadImage(scaled);
                if (!written)
                {
                    Console.Error.WriteLine($"Cannot write {file}");
                    return 1;
                }
                Console.WriteLine(file);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return 0;
    }

    /// <summary>Draws a few frames so the window has settled, and reads back the last one.</summary>
    private static Raylib_cs.Image Capture(RaylibRenderer renderer)
    {
        for (var i = 0; i < 3; i++)
        {
            Raylib.BeginDrawing();
            renderer.Render();
            if (i < 2)
                Raylib.EndDrawing();
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }
}
