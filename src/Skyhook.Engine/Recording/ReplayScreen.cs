namespace Skyhook.Engine;

/// <summary>
/// What the game can read of the screen and the window besides the input: the surface's size and fullscreen state,
/// the windowed size to come back to, the monitor (size and desktop scale, which the UI's scale may follow), and
/// the window's vsync and frame cap. A recording keeps it as the run starts and whenever it changes.
/// </summary>
public sealed record ReplayScreen(
    int Width,
    int Height,
    bool FullScreen,
    int WindowedWidth,
    int WindowedHeight,
    int MonitorWidth,
    int MonitorHeight,
    float DpiScale,
    bool VSync,
    int FrameCap)
{
    /// <summary>The screen as the engine has it now.</summary>
    public static ReplayScreen Capture() => new(
        Screen.Width, Screen.Height, Screen.FullScreen, Screen.WindowedWidth, Screen.WindowedHeight,
        Screen.MonitorWidth, Screen.MonitorHeight, Screen.DpiScale, Screen.VSync, Screen.FrameCap);

    /// <summary>Sets the engine's screen so.</summary>
    public void Apply() => Apply(Width, Height, FullScreen, WindowedWidth, WindowedHeight, MonitorWidth, MonitorHeight, DpiScale, VSync, FrameCap);

    /// <summary>Sets the engine's screen; fullscreen first, as a window key turns it before the size follows.</summary>
    internal static void Apply(int width, int height, bool fullScreen, int windowedWidth, int windowedHeight,
        int monitorWidth, int monitorHeight, float dpiScale, bool vsync, int frameCap)
    {
        Screen.FullScreen = fullScreen;
        Screen.SetSize(width, height);
        Screen.SetWindowed(windowedWidth, windowedHeight);
        Screen.SetMonitor(monitorWidth, monitorHeight, dpiScale);
        Screen.VSync = vsync;
        Screen.FrameCap = Math.Max(0, frameCap);
    }
}
