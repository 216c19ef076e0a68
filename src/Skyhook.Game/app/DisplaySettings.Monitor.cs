using Skyhook.Engine;

namespace Sources;

/// <summary>The window sizes the settings offer, and the first window's size and UI scale, worked out from the monitor.</summary>
public static partial class DisplaySettings
{
    /// <summary>The largest window side the game opens (the command line's limit too).</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The size the game is laid out for, in the desktop's own (unscaled) pixels.</summary>
    public const int DesignWidth = 1280;

    public const int DesignHeight = 720;

    /// <summary>How much of the monitor a first window may take, so its frame and the desktop's panels still fit round it.</summary>
    private const float FirstWindowShare = 0.9f;

    /// <summary>Common window sizes of every shape, smallest first; the settings offer those that fit the monitor.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
    [
        (640, 360), (960, 540), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    /// <summary>
    /// The window sizes to choose from on a monitor of this size: the common ones that fit it, with
    /// <paramref name="current"/> among them (a size the player dragged the window to), ordered by area.
    /// </summary>
    public static List<(int Width, int Height)> SizesFor(int monitorWidth, int monitorHeight, (int Width, int Height) current)
    {
        var sizes = WindowSizes.Where(size => size.Width <= monitorWidth && size.Height <= monitorHeight).ToList();
        if (!sizes.Contains(current))
            sizes.Add(current);
        return [.. sizes.OrderBy(size => size.Width * size.Height).ThenBy(size => size.Width)];
    }

    /// <summary>
    /// The first window on a monitor: the design size enlarged by the desktop's scale (so it looks as large on a
    /// 192 dpi screen as on a 96 dpi one), within most of the monitor and never under the smallest window.
    /// </summary>
    public static (int Width, int Height) DefaultWindowSize(int monitorWidth, int monitorHeight, float dpiScale)
    {
        var scale = dpiScale > 0f && float.IsFinite(dpiScale) ? dpiScale : 1f;
        float width = DesignWidth * scale, height = DesignHeight * scale;
        var room = MathF.Min(monitorWidth * FirstWindowShare / width, monitorHeight * FirstWindowShare / height);
        if (room < 1f)
            (width, height) = (width * room, height * room);
        return (Math.Max(Screen.MinimumWidth, Even(width)), Math.Max(Screen.MinimumHeight, Even(height)));

        static int Even(float side) => (int)(side / 2f) * 2;
    }

    /// <summary>
    /// The UI scale for a monitor: the UI already grows with the window, so it needs more only on a screen that is
    /// physically small for its pixels, which shows as a desktop fewer than 1080 of its own scaled pixels tall (a
    /// 1920 x 1080 laptop at 125 % gets 125 %). Within 100-150 %, on the nearest 5 %.
    /// </summary>
    public static float DefaultUiScale(int monitorHeight, float dpiScale)
    {
        var scale = dpiScale > 0f && float.IsFinite(dpiScale) ? dpiScale : 1f;
        var desktopHeight = MathF.Max(1f, monitorHeight / scale);
        return SnapUiScale(Math.Clamp(1080f / desktopHeight, 1f, MaxUiScale));
    }
}
