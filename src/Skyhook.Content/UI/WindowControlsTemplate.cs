using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>"UI/Windows/WindowControls": the mouse and keys, each with what it does, and "Close".</summary>
internal static class WindowControlsTemplate
{
    public const string Name = "UI/Windows/WindowControls";

    /// <summary>The rows, top to bottom: the translation keys of the control and of what it does.</summary>
    public static readonly (string Control, string Action)[] Rows =
    [
        ("controls_key_click", "controls_do_click"),
        ("controls_key_hold", "controls_do_hold"),
        ("controls_key_escape", "controls_do_escape"),
        ("controls_key_f1", "controls_do_f1"),
        ("controls_key_fullscreen", "controls_do_fullscreen"),
        ("controls_key_f12", "controls_do_f12"),
        ("controls_key_console", "controls_do_console"),
        ("controls_key_walk", "controls_do_walk"),
        ("controls_key_playground", "controls_do_playground"),
    ];

    private const float RowHeight = 76f;
    private const float PanelWidth = 1800f;
    private const float KeyWidth = 480f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowControls");
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(PanelWidth, 1040f));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -40f), new(1000f, 120f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "controls_title", 80, UiKit.Accent);

        for (var i = 0; i < Rows.Length; i++)
        {
            var y = -200f - i * RowHeight;
            var control = UiKit.Node("Control" + i, p, TopLeft, new(60f, y), new(KeyWidth, RowHeight), new(0f, 0.5f));
            UiKit.Localized(control.Transform, Rows[i].Control, 42, UiKit.Accent).Alignment = TextAlignment.MiddleRight;
            var action = UiKit.Node("Action" + i, p, TopLeft, new(60f + KeyWidth + 50f, y), new(PanelWidth - KeyWidth - 170f, RowHeight), new(0f, 0.5f));
            UiKit.Localized(action.Transform, Rows[i].Action, 40).Alignment = TextAlignment.MiddleLeft;
        }

        var close = UiKit.Button("BtnClose", p, new(0.5f, 0f), new(0f, 50f), new(420f, 120f), "ui_close");
        close.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);

        UiKit.Focus(root, close);
        root.AddComponent(new WindowControls { BtnClose = close });
        root.SetActive(false);
        return root;
    }
}
