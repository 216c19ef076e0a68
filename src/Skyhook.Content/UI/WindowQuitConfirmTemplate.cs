using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>
/// "UI/Windows/WindowQuitConfirm": "Quit the game?" with quit and cancel side by side. It opens over another window, so
/// its panel is solid; the keys start on cancel, so a second Enter pressed by mistake keeps the game open.
/// </summary>
internal static class WindowQuitConfirmTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowQuitConfirm>();

    private const float ButtonOffset = 200f;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowQuitConfirm");
        // Clear but solid to the pointer: the window under it takes no click while the question is asked.
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(900f, 500f));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -50f), new(840f, 110f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "ui_quit_title", 72, UiKit.Accent);
        var note = UiKit.Node("Note", p, new(0.5f, 1f), new(0f, -170f), new(840f, 70f), new(0.5f, 1f));
        UiKit.Localized(note.Transform, "ui_quit_saved", 40);

        var quit = UiKit.Button("BtnQuit", p, new(0.5f, 0f), new(-ButtonOffset, 60f), new(360f, 120f), "ui_quit");
        var cancel = UiKit.Button("BtnCancel", p, new(0.5f, 0f), new(ButtonOffset, 60f), new(360f, 120f), "ui_cancel");
        foreach (var button in (Button[])[quit, cancel])
            button.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);

        UiKit.Focus(root, cancel);
        root.AddComponent(new WindowQuitConfirm { BtnQuit = quit, BtnCancel = cancel });
        root.SetActive(false);
        return root;
    }
}
