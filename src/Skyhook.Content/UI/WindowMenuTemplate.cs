/*
 * Builds the menu window: a titled panel with one column of five buttons. UiKit.Column makes the
 * buttons from name, translation key and height, and Build passes them by index to the WindowMenu
 * component. Focus is given to resume, and the root is returned inactive.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>"UI/Windows/WindowMenu": the waiting screen's menu, resume, levels, playground, settings and quit, over the dimmed stage.</summary>
internal static class WindowMenuTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowMenu>();

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowMenu");
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(760f, 960f));
        UiKit.Fill(panel, UiKit.Panel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -50f), new(700f, 120f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "ui_menu_title", 80, UiKit.Accent);
        // The order of these entries fixes the indexes used below, so an entry inserted in the
        // middle shifts each later button to another property. The heights fall by about 0.146,
        // which on a 960 high panel is 140 units: a button of 100 and a gap of 40.
        var buttons = UiKit.Column(p, new(480f, 100f),
            ("BtnResume", "ui_resume", 0.677f),
            ("BtnLevels", "ui_levels", 0.531f),
            ("BtnPlayground", "ui_playground", 0.385f),
            ("BtnSettings", "ui_settings", 0.24f),
            ("BtnQuit", "ui_exit", 0.094f));

        UiKit.Focus(root, buttons[0]);
        root.AddComponent(new WindowMenu
        {
            BtnResume = buttons[0],
            BtnLevels = buttons[1],
            BtnPlayground = buttons[2],
            BtnSettings = buttons[3],
            BtnQuit = buttons[4],
        });
        root.SetActive(false);
        return root;
    }
}
