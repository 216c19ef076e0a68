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

    /// <summary>
    /// Opens the window at the asked size, or, when that does not fit the monitor, at the largest size of the same
    /// shape that does; <paramref name="report"/> then gets one line saying so. The window stays hidden until its
    /// size is settled, so it never shows larger than the screen.
    /// </summary>
    public static DesktopWindow Open(int width, int height, bool vsync, bool fullscreen, Action<string>? report = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, $"Skyhook {Application.Version}");
        FitToMonitor(width, height, report);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow();
        Screen.FullScreen = fullscreen;
        window.FollowScreen();
        return window;
    }

    /// <summary>The largest size of the asked shape within a monitor of the given size; the asked size when it fits.</summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || (width <= monitorWidth && height <= monitorHeight))
            return (width, height);
        var scale = Math.Min((double)monitorWidth / width, (double)monitorHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    private static void FitToMonitor(int width, int height, Action<string>? report)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (fitWidth, fitHeight) = Fit(width, height, monitorWidth, monitorHeight);
        if ((fitWidth, fitHeight) == (width, height))
            return;
        Raylib.SetWindowSize(fitWidth, fitHeight);
        Raylib.SetWindowPosition((monitorWidth - fitWidth) / 2, (monitorHeight - fitHeight) / 2);
        report?.Invoke($"The window size {width}x{height} does not fit the {monitorWidth}x{monitorHeight} screen; it opens at {fitWidth}x{fitHeight}");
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
    public static unsafe bool WriteScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] png;
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0)
            {
                Log.Error($"Cannot write the screenshot {file}: the picture could not be encoded");
                return false;
            }
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return ScreenshotFile.Write(file, png);
    }

    public void Dispose() => Raylib.CloseWindow();
}
