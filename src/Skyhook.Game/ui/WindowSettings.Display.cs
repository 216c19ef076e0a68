using System.Globalization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The settings window's display page: the window's size (the common sizes that fit the monitor, and the size the
/// window has now), fullscreen, vsync, the frame cap and the UI scale. The size is greyed out while fullscreen, which
/// shows the whole monitor; the UI scale takes effect when the slider is let go, so the window does not grow under
/// the pointer while it drags.
/// </summary>
public sealed partial class WindowSettings
{
    public const string UnlimitedKey = "settings_frame_cap_unlimited";
    public const string FramesPerSecondKey = "settings_frames_per_second";

    private List<(int Width, int Height)> _windowSizes = [];
    private readonly List<int> _frameCaps = [];
    private (int Width, int Height, bool FullScreen) _seenWindow;

    public OptionStepper WindowSizeStepper { get; init; } = null!;

    public Toggle VSyncToggle { get; init; } = null!;

    public OptionStepper FrameCapStepper { get; init; } = null!;

    public Slider UiScaleSlider { get; init; } = null!;

    /// <summary>The UI scale in percent beside its slider.</summary>
    public Text UiScaleLabel { get; init; } = null!;

    /// <summary>Where the slider stands for a scale: its left end is the smallest scale, its right end the largest.</summary>
    public static float SliderValueOf(float scale) =>
        (scale - DisplaySettings.MinUiScale) / (DisplaySettings.MaxUiScale - DisplaySettings.MinUiScale);

    /// <summary>The scale a slider position stands for, on the 5 % steps.</summary>
    public static float UiScaleAt(float sliderValue) =>
        DisplaySettings.SnapUiScale(DisplaySettings.MinUiScale + sliderValue * (DisplaySettings.MaxUiScale - DisplaySettings.MinUiScale));

    private void AwakeDisplay()
    {
        WindowSizeStepper.OnChanged += index =>
        {
            var (width, height) = _windowSizes[index];
            DisplaySettings.ChooseWindowSize(width, height);
        };
        VSyncToggle.OnValueChanged += static on => DisplaySettings.VSync = on;
        FrameCapStepper.OnChanged += index => DisplaySettings.FrameCap = _frameCaps[index];
        UiScaleSlider.OnValueChanged += value => UiScaleLabel.Value = Percent(UiScaleAt(value));
        UiScaleSlider.OnRelease += value =>
        {
            DisplaySettings.UiScale = UiScaleAt(value);
            ShowUiScale();
        };
    }

    private void ShowDisplay()
    {
        ShowWindowSizes();
        VSyncToggle.SetIsOnWithoutNotify(Screen.VSync);
        ShowFrameCaps();
        ShowUiScale();
    }

    /// <summary>
    /// Follows a window resized (by dragging, or taking the size just chosen) or a fullscreen key while the window is
    /// open; until the window has changed, the chosen size stays shown.
    /// </summary>
    private void UpdateDisplay()
    {
        if (_seenWindow != (Screen.WindowedWidth, Screen.WindowedHeight, Screen.FullScreen))
            ShowWindowSizes();
    }

    private void ShowWindowSizes()
    {
        (int Width, int Height) current = (Screen.WindowedWidth, Screen.WindowedHeight);
        _seenWindow = (current.Width, current.Height, Screen.FullScreen);
        _windowSizes = DisplaySettings.SizesFor(Screen.MonitorWidth, Screen.MonitorHeight, current);
        WindowSizeStepper.SetOptions([.. _windowSizes.Select(static size => SizeName(size.Width, size.Height))], _windowSizes.IndexOf(current));
        WindowSizeStepper.Interactable = !Screen.FullScreen;
    }

    /// <summary>The offered caps, with a hand-kept one among them, "Unlimited" last.</summary>
    private void ShowFrameCaps()
    {
        _frameCaps.Clear();
        _frameCaps.AddRange(DisplaySettings.FrameCaps);
        if (!_frameCaps.Contains(Screen.FrameCap))
            _frameCaps.Add(Screen.FrameCap);
        _frameCaps.Sort(static (a, b) => (a == 0 ? int.MaxValue : a).CompareTo(b == 0 ? int.MaxValue : b));
        var fps = Game.Localization.Translate(FramesPerSecondKey);
        var names = _frameCaps.Select(cap => cap == 0 ? Game.Localization.Translate(UnlimitedKey) : $"{cap} {fps}").ToList();
        FrameCapStepper.SetOptions(names, _frameCaps.IndexOf(Screen.FrameCap));
    }

    private void ShowUiScale()
    {
        UiScaleSlider.SetValueWithoutNotify(SliderValueOf(Canvas.UiScale));
        UiScaleLabel.Value = Percent(Canvas.UiScale);
    }

    private static string SizeName(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width} × {height}");

    private static string Percent(float scale) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(scale * 100f):0}%");
}
