/*
 * Builds the pause window, a titled panel over a column of five buttons that Build hands to the
 * WindowPause component. The buttons come back from UiKit.Column as an array and are told apart
 * only by index. The root is returned inactive, with resume as the focused button.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>"UI/Windows/WindowPause": resume, restart, settings, save replay and exit over the dimmed, paused game.</summary>
internal static class WindowPauseTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowPause>();

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowPause");
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(760f, 1000f));
        UiKit.Fill(panel, UiKit.Panel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -50f), new(700f, 120f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "ui_pause_title", 80, UiKit.Accent);
        // Keep this order in step with the indexes in the WindowPause initializer below. The save
        // replay entry takes its translation key from ReplaySaving, so the key is defined in one
        // place.
        var buttons = UiKit.Column(p, new(480f, 120f),
            ("BtnResume", "ui_resume", 0.74f),
            ("BtnRestart", "ui_restart", 0.58f),
            ("BtnSettings", "ui_settings", 0.42f),
            ("BtnSaveReplay", ReplaySaving.ButtonKey, 0.26f),
            ("BtnExit", "ui_exit", 0.1f));

        UiKit.Focus(root, buttons[0]);
        root.AddComponent(new WindowPause { BtnResume = buttons[0], BtnRestart = buttons[1], BtnSettings = buttons[2], BtnSaveReplay = buttons[3], BtnExit = buttons[4] });
        root.SetActive(false);
        return root;
    }
}
