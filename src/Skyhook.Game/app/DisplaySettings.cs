using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's display settings, kept in the preferences beside <c>screen_fullscreen</c>: the window's size, waiting
/// for the display's refresh, the frame cap and the UI scale. Setting one applies it at once (the window follows from
/// its next frame) and keeps it. A kept value the game cannot use is one warning and the default; a UI scale out of
/// range is brought into it. Until the player picks a UI scale it follows the monitor, when the run allows it.
/// </summary>
public static partial class DisplaySettings
{
    public const string WidthKey = "screen_width";
    public const string HeightKey = "screen_height";
    public const string VSyncKey = "screen_vsync";
    public const string FrameCapKey = "screen_frame_cap";
    public const string UiScaleKey = "ui_scale";

    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.5f;
    public const float UiScaleStep = 0.05f;

    /// <summary>The highest frame cap a hand-edited preference may ask for.</summary>
    public const int MaxFrameCap = 1000;

    /// <summary>The frame caps the settings offer; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    private static bool _uiScaleFollowsMonitor;

    static DisplaySettings() => StaticReset.Register(static () => _uiScaleFollowsMonitor = false);

    /// <summary>
    /// Whether a UI scale the player has not chosen follows the monitor (<see cref="DefaultUiScale"/>) rather than
    /// staying at 1: the desktop run sets it unless the command line gave the window's size.
    /// </summary>
    public static bool UiScaleFollowsMonitor
    {
        get => _uiScaleFollowsMonitor;
        set => _uiScaleFollowsMonitor = value;
    }

    /// <summary>At start-up: the UI takes its scale. The window's own settings are applied as it opens.</summary>
    public static void Apply() => Canvas.UiScale = UiScale;

    public static bool VSync
    {
        get => Preferences.GetInt(VSyncKey, 1) != 0;
        set
        {
            Preferences.SetInt(VSyncKey, value ? 1 : 0);
            Screen.VSync = value;
        }
    }

    /// <summary>The kept frame cap, 0 for none; one the game cannot use is a warning and no cap.</summary>
    public static int FrameCap
    {
        get
        {
            var cap = Preferences.GetInt(FrameCapKey, 0);
            if (cap is >= 0 and <= MaxFrameCap)
                return cap;
            Log.Warning($"preferences.json: {FrameCapKey} {cap} is not a frame cap from 0 (none) to {MaxFrameCap}; the frames are not capped");
            return 0;
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, MaxFrameCap);
            Preferences.SetInt(FrameCapKey, value);
            Screen.FrameCap = value;
        }
    }

    /// <summary>The chosen UI scale within 75-150 % in steps of 5 %, or, until one is chosen, the monitor's.</summary>
    public static float UiScale
    {
        get
        {
            if (!Preferences.HasKey(UiScaleKey))
                return _uiScaleFollowsMonitor ? DefaultUiScale(Screen.MonitorHeight, Screen.DpiScale) : 1f;
            var kept = Preferences.GetFloat(UiScaleKey, 1f);
            return float.IsNaN(kept) ? 1f : SnapUiScale(kept);
        }
        set
        {
            var scale = SnapUiScale(value);
            Preferences.SetFloat(UiScaleKey, scale);
            Canvas.UiScale = scale;
        }
    }

    /// <summary>The window size kept from an earlier run, if one was kept and the game can open it.</summary>
    public static (int Width, int Height)? KeptWindowSize
    {
        get
        {
            if (!Preferences.HasKey(WidthKey) && !Preferences.HasKey(HeightKey))
                return null;
            int width = Preferences.GetInt(WidthKey), height = Preferences.GetInt(HeightKey);
            if (width is >= Screen.MinimumWidth and <= MaxWindowSide && height is >= Screen.MinimumHeight and <= MaxWindowSide)
                return (width, height);
            Log.Warning($"preferences.json: the window size {width}x{height} ({WidthKey}, {HeightKey}) is not one from "
                + $"{Screen.MinimumWidth}x{Screen.MinimumHeight} to {MaxWindowSide}x{MaxWindowSide}; the window opens at its default size");
            return null;
        }
    }

    /// <summary>The player picked a window size: the window takes it and it is kept.</summary>
    public static void ChooseWindowSize(int width, int height)
    {
        Screen.RequestWindowSize(width, height);
        KeepWindowSize(width, height);
    }

    /// <summary>Keeps a window size for the next run (at least the smallest window).</summary>
    public static void KeepWindowSize(int width, int height)
    {
        Preferences.SetInt(WidthKey, Math.Clamp(width, Screen.MinimumWidth, MaxWindowSide));
        Preferences.SetInt(HeightKey, Math.Clamp(height, Screen.MinimumHeight, MaxWindowSide));
    }

    /// <summary>Within 75-150 %, on the nearest 5 %.</summary>
    public static float SnapUiScale(float scale) =>
        MathF.Round(Math.Clamp(scale, MinUiScale, MaxUiScale) / UiScaleStep) * UiScaleStep;
}
