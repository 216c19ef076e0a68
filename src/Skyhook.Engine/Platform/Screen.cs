namespace Skyhook.Engine;

/// <summary>
/// The render surface in pixels, the part of it not covered by notches or bars, and whether it fills the display.
/// <see cref="FullScreen"/> is what the game asks for; a windowed backend follows it from its next frame, and
/// reports the player's own toggles (a window key) through the same property. The window's other settings (size,
/// vsync, frame cap) and what the backend knows of the monitor are in Screen.Window.cs.
/// </summary>
public static partial class Screen
{
    private static bool _fullScreen;

    static Screen() => StaticReset.Register(Reset);

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Safe area as x, y (bottom-left origin), width, height; the whole screen on the desktop.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea { get; private set; } = (0, 0, 1280, 720);

    /// <summary>Raised with the new value whenever <see cref="FullScreen"/> changes.</summary>
    public static event Action<bool>? FullScreenChanged;

    public static bool FullScreen
    {
        get => _fullScreen;
        set
        {
            if (_fullScreen == value)
                return;
            _fullScreen = value;
            FullScreenChanged?.Invoke(value);
        }
    }

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = (0, 0, Width, Height);
        if (!_fullScreen)
            (WindowedWidth, WindowedHeight) = (Width, Height);
    }

    public static void SetSafeArea(float x, float y, float width, float height) => SafeArea = (x, y, width, height);

    private static void Reset()
    {
        SetSize(1280, 720);
        _fullScreen = false;
        FullScreenChanged = null;
        ResetWindow();
    }
}
