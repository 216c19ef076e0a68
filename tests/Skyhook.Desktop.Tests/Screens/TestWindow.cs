using Raylib_cs;

namespace Skyhook.Desktop.Tests.Screens;

/// <summary>
/// The window tests' picture size: the shared window takes it for a test and gives it back, and the frames a person
/// should look at are written as PNGs into the test output's "screenshots" folder.
/// </summary>
internal static class TestWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    public static readonly string ScreenshotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>
    /// Gives the window a size until the handle is disposed (at the screen's corner when asked, so a pointer can
    /// reach all of it); then the fixture's size and place come back. With <paramref name="refocus"/> the window
    /// takes the input focus again each time, which a resize under Xvfb takes away.
    /// </summary>
    public static IDisposable Resize(int width = Width, int height = Height, bool toCorner = false, bool refocus = false)
    {
        var position = Raylib.GetWindowPosition();
        Raylib.SetWindowSize(width, height);
        if (toCorner)
            Raylib.SetWindowPosition(0, 0);
        if (refocus)
            TakeFocus();
        return new Restore(position, refocus);
    }

    public static bool TakesSize(GameWindowDriver game, int width = Width, int height = Height) =>
        game.RunUntil(() => DesktopWindow.RenderWidth == width && DesktopWindow.RenderHeight == height, 60);

    public static void TakeFocus() => Xdotool.Run($"windowfocus --sync {Xdotool.WindowId()}");

    /// <summary>
    /// Writes the next frame as a PNG, checks it is a picture of the expected size rather than a flat fill, then
    /// lets <paramref name="shows"/> check what it must show.
    /// </summary>
    public static void Screenshot(GameWindowDriver game, string name, Action<Image>? shows = null, int width = Width, int height = Height)
    {
        Directory.CreateDirectory(ScreenshotFolder);
        var image = game.Capture();
        try
        {
            Assert.True(Raylib.ExportImage(image, Path.Combine(ScreenshotFolder, name)), $"cannot write {name}");
            Assert.True(image.Width == width && image.Height == height, $"{name} is {image.Width}x{image.Height}");
            var colours = ScreenshotChecks.DistinctColours(image);
            Assert.True(colours >= 24, $"{name} has only {colours} distinct colours");
            shows?.Invoke(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private sealed class Restore(System.Numerics.Vector2 position, bool refocus) : IDisposable
    {
        public void Dispose()
        {
            Raylib.SetWindowSize(WindowFixture.Width, WindowFixture.Height);
            Raylib.SetWindowPosition((int)position.X, (int)position.Y);
            for (var i = 0; i < 3; i++)
            {
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
            }
            if (refocus)
                TakeFocus();
        }
    }
}
