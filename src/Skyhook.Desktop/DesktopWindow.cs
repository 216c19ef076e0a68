using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// The game's one window: title, size, vsync, borderless fullscreen (Raylib's exclusive fullscreen misreports
/// sizes), PNG screenshots read back from the frame buffer (TakeScreenshot drops the folder). Fullscreen follows
/// <see cref="Screen.FullScreen"/>, which the window keys and the game's settings both set.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private bool _fullscreen;

    private DesktopWindow()
    {
    }

    public static DesktopWindow Open(int width, int height, bool vsync, bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, $"Skyhook {Application.Version}");
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow();
        Screen.FullScreen = fullscreen;
        window.FollowScreen();
        return window;
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    public static bool IsFocused => Raylib.IsWindowFocused();

    public static int RenderWidth => Raylib.GetRenderWidth();

    public static int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>Once a frame, before the size is read: goes fullscreen or back when the wanted state differs.</summary>
    public void FollowScreen()
    {
        if (Screen.FullScreen == _fullscreen)
            return;
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = Screen.FullScreen;
    }

    /// <summary>Writes what has been drawn so far this frame to a PNG; false (and a log line) when it cannot.</summary>
    public static bool WriteScreenshot(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the screenshot {file}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, Path.GetFullPath(file));
        Raylib.UnloadImage(image);
        if (written)
            Log.Info($"Screenshot written to {Path.GetFullPath(file)}");
        else
            Log.Error($"Cannot write the screenshot {file}");
        return written;
    }

    public void Dispose() => Raylib.CloseWindow();
}
