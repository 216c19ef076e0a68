/*
 * Builds the display page of the settings window and returns its controls in a DisplayParts
 * record, which Build unpacks into the WindowSettings component. The rows come from the shared Row
 * helper, whose index sets their height, so each row needs its own index.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>The settings window's display page: window size, fullscreen, vsync, frame cap and UI scale.</summary>
internal static partial class WindowSettingsTemplate
{
    private const float ScaleLabelWidth = 150f;

    private static DisplayParts DisplayPage(Transform panel)
    {
        var page = UiKit.Stretched("DisplayPage", panel);
        var p = page.Transform;
        var size = Stepper(Row(p, 0, "WindowSizeRow", "settings_window_size"));
        var fullscreen = Toggle(Row(p, 1, "FullscreenRow", "settings_fullscreen"));
        var vsync = Toggle(Row(p, 2, "VSyncRow", "settings_vsync"));
        var cap = Stepper(Row(p, 3, "FrameCapRow", "settings_frame_cap"));

        var scaleRow = Row(p, 4, "UiScaleRow", "settings_ui_scale");
        var track = UiKit.Stretched("Track", scaleRow);
        // Pulls the track's right edge in by 150 + 30 = 180, leaving 420 of the 600 wide area for
        // the slider and a gap of 30 before the percentage.
        track.GetComponent<UiRect>()!.OffsetMax = new(-ScaleLabelWidth - 30f, 0f);
        var scale = Slider(track.Transform);
        // A key press moves the scale one step of 5 %.
        scale.KeyStep = DisplaySettings.UiScaleStep / (DisplaySettings.MaxUiScale - DisplaySettings.MinUiScale);
        var label = UiKit.Label(UiKit.Node("Percent", scaleRow, new(1f, 0.5f), Vector2.Zero, new(ScaleLabelWidth, RowHeight)), "", 44, TextAlignment.MiddleRight);
        return new DisplayParts(page, size, fullscreen, vsync, cap, scale, label);
    }

    private sealed record DisplayParts(SceneObject Page, OptionStepper WindowSize, Toggle Fullscreen, Toggle VSync, OptionStepper FrameCap, Slider UiScale, Text UiScaleLabel);
}
