using Raylib_cs;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// The game's one window: title, X11 class and icon, size, vsync, frame cap, borderless fullscreen (Raylib's
/// exclusive fullscreen misreports sizes), PNG screenshots read back from the frame buffer (TakeScreenshot drops the
/// folder). Fullscreen, vsync, the frame cap and asked-for sizes follow <see cref="Screen"/>, which the window keys and
/// the game's settings set; it never becomes smaller than <see cref="Screen.MinimumWidth"/> x <see cref="Screen.MinimumHeight"/>.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    /// <summary>The window's X11 class (WM_CLASS), which desktops match to the menu entry's StartupWMClass.</summary>
    public const string ClassName = "skyhook";

    public static readonly string IconPath = Path.Combine(AppContext.BaseDirectory, "assets", "icons", "skyhook.png");

    private bool _fullscreen;
    private bool _vsync;
    private int _frameCap;

    private DesktopWindow()
    {
    }

    /// <summary>Opens the window at the asked size (see the other overload).</summary>
    public static DesktopWindow Open(int width, int height, bool vsync, bool fullscreen, Action<string>? report = null) =>
        Open((width, height), vsync, fullscreen, report);

    /// <summary>
    /// Opens the window at the asked size, or without one at the size the monitor suits
    /// (<see cref="DisplaySettings.DefaultWindowSize"/>); an asked size that does not fit the monitor becomes the
    /// largest size of the same shape that does, and <paramref name="report"/> gets one line saying so. The window
    /// stays hidden until its size is settled, so it never shows larger than the screen.
    /// </summary>
    public static DesktopWindow Open((int Width, int Height)? size, bool vsync, bool fullscreen, Action<string>? report = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = size ?? (DisplaySettings.DesignWidth, DisplaySettings.DesignHeight);
        // GLFW names the X11 class after the title the window is made with, once: made as "skyhook", it then takes
        // its real title and keeps the class.
        Raylib.InitWindow(width, height, ClassName);
        Raylib.SetWindowTitle($"Skyhook {Application.Version}");
        SetIcon();
        Raylib.SetWindowMinSize(Screen.MinimumWidth, Screen.MinimumHeight);
        ReadMonitor();
        if (size is null)
            (width, height) = DisplaySettings.DefaultWindowSize(Screen.MonitorWidth, Screen.MonitorHeight, Screen.DpiScale);
        FitToMonitor(width, height, size is null ? null : report);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow { _vsync = vsync };
        // The size out of fullscreen, before the window may go fullscreen.
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.VSync = vsync;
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

    /// <summary>The window's icon, the game's own; a missing or unreadable file leaves the desktop's default and a warning.</summary>
    private static void SetIcon()
    {
        var icon = File.Exists(IconPath) ? Raylib.LoadImage(IconPath) : default;
        if (icon.Width <= 0)
        {
            Log.Warning($"No window icon: {IconPath} is missing or not a PNG the game can read");
            return;
        }
        // GLFW takes 8-bit RGBA pixels only.
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static void ReadMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        Screen.SetMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetWindowScaleDPI().X);
    }

    private static void FitToMonitor(int width, int height, Action<string>? report)
    {
        var (monitorWidth, monitorHeight) = (Screen.MonitorWidth, Screen.MonitorHeight);
        var (fitWidth, fitHeight) = Fit(width, height, monitorWidth, monitorHeight);
        if ((fitWidth, fitHeight) != (width, height))
            report?.Invoke($"The window size {width}x{height} does not fit the {monitorWidth}x{monitorHeight} screen; it opens at {fitWidth}x{fitHeight}");
        if ((fitWidth, fitHeight) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            Resize(fitWidth, fitHeight);
    }

    /// <summary>Gives the window a new size in the middle of its monitor.</summary>
    private static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)origin.X + (Raylib.GetMonitorWidth(monitor) - width) / 2, (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    public static bool IsFocused => Raylib.IsWindowFocused();

    public static int RenderWidth => Raylib.GetRenderWidth();

    public static int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>
    /// Once a frame, before the size is read: goes fullscreen or back, turns vsync on or off and sets the frame cap
    /// when the wanted state differs; out of fullscreen, takes a size the game asked for.
    /// </summary>
    public void FollowScreen()
    {
        if (Screen.FullScreen != _fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = Screen.FullScreen;
        }
        if (Screen.VSync != _vsync)
        {
            if (Screen.VSync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = Screen.VSync;
        }
        if (Screen.FrameCap != _frameCap)
        {
            Raylib.SetTargetFPS(Screen.FrameCap);
            _frameCap = Screen.FrameCap;
        }
        if (!_fullscreen && Screen.TakeWindowSizeRequest(out var width, out var height))
        {
            // The window may have been moved to another monitor since it opened.
            ReadMonitor();
            var (fitWidth, fitHeight) = Fit(width, height, Screen.MonitorWidth, Screen.MonitorHeight);
            Resize(fitWidth, fitHeight);
        }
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
