namespace Skyhook.Engine;

/// <summary>
/// What the game asks of a windowed backend besides fullscreen (a window size, waiting for the display's refresh,
/// a frame cap), which the backend follows from its next frame, and what the backend reports of the monitor the
/// window is on. Headless there is no monitor: it reads as 1920 x 1080 at a scale of 1.
/// </summary>
public static partial class Screen
{
    /// <summary>The smallest window the game lays out for; a window is never made smaller.</summary>
    public const int MinimumWidth = 640;

    public const int MinimumHeight = 360;

    private static (int Width, int Height)? _windowSizeRequest;
    private static int _frameCap;

    /// <summary>Whether frames wait for the display's refresh: the backend sets how it opened, the game may change it.</summary>
    public static bool VSync { get; set; }

    /// <summary>The most frames drawn in a second, whether or not frames wait for the refresh; 0 draws as fast as it can.</summary>
    public static int FrameCap
    {
        get => _frameCap;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _frameCap = value;
        }
    }

    /// <summary>The monitor's size in pixels.</summary>
    public static int MonitorWidth { get; private set; } = 1920;

    public static int MonitorHeight { get; private set; } = 1080;

    /// <summary>How much the desktop enlarges what it draws on that monitor: 2 on a 192 dpi screen set to double size.</summary>
    public static float DpiScale { get; private set; } = 1f;

    /// <summary>The screen's size when it was last set out of fullscreen: while fullscreen, the window's size to come back to.</summary>
    public static int WindowedWidth { get; private set; } = 1280;

    public static int WindowedHeight { get; private set; } = 720;

    /// <summary>Asks for a window of this size (at least <see cref="MinimumWidth"/> x <see cref="MinimumHeight"/>); fullscreen takes it on leaving.</summary>
    public static void RequestWindowSize(int width, int height) =>
        _windowSizeRequest = (Math.Max(MinimumWidth, width), Math.Max(MinimumHeight, height));

    /// <summary>For the backend: the window size asked for since it last looked, if any; asking again takes nothing.</summary>
    public static bool TakeWindowSizeRequest(out int width, out int height)
    {
        (width, height) = _windowSizeRequest ?? (0, 0);
        var asked = _windowSizeRequest.HasValue;
        _windowSizeRequest = null;
        return asked;
    }

    /// <summary>The windowed size to come back to, as a replay sets it back.</summary>
    internal static void SetWindowed(int width, int height) => (WindowedWidth, WindowedHeight) = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>For the backend: the monitor the window is on. A scale that is not a positive number reads as 1.</summary>
    public static void SetMonitor(int width, int height, float dpiScale)
    {
        MonitorWidth = Math.Max(1, width);
        MonitorHeight = Math.Max(1, height);
        DpiScale = dpiScale > 0f && float.IsFinite(dpiScale) ? dpiScale : 1f;
    }

    private static void ResetWindow()
    {
        _windowSizeRequest = null;
        _frameCap = 0;
        VSync = false;
        SetMonitor(1920, 1080, 1f);
        (WindowedWidth, WindowedHeight) = (1280, 720);
    }
}
