using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>The settings window's accessibility page: three switches, each with a line under it on what it changes.</summary>
internal static partial class WindowSettingsTemplate
{
    private const float NoteHeight = 50f;

    private static AccessibilityParts AccessibilityPage(Transform panel)
    {
        var page = UiKit.Stretched("AccessibilityPage", panel);
        var p = page.Transform;
        var shake = Toggle(NotedRow(p, 0, "ScreenShakeRow", "settings_screen_shake"));
        var flashing = Toggle(NotedRow(p, 1, "ReducedFlashingRow", "settings_reduced_flashing"));
        var toggle = Toggle(NotedRow(p, 2, "ToggleShootingRow", "settings_toggle_shooting"));
        return new AccessibilityParts(page, shake, flashing, toggle);
    }

    /// <summary>A row with room under it for a line on what it does (the key with "_note"); the rows stand twice as far apart.</summary>
    private static Transform NotedRow(Transform page, int index, string name, string key)
    {
        var area = Row(page, index * 2, name, key);
        var y = FirstRowY - index * 2 * RowHeight - RowHeight / 2f - NoteHeight / 2f;
        var note = UiKit.Node(name + "Note", page, new(0f, 1f), new(70f, y), new(PanelWidth - 140f, NoteHeight), new(0f, 0.5f));
        var text = UiKit.Localized(note.Transform, key + "_note", 32, new Color(0.78f, 0.82f, 0.9f));
        text.Alignment = TextAlignment.MiddleLeft;
        return area;
    }

    private sealed record AccessibilityParts(SceneObject Page, Toggle ScreenShake, Toggle ReducedFlashing, Toggle ToggleShooting);
}
