/*
 * Builds the window that lists the game's controls, with the control on the left of each line and
 * its effect on the right. Create hands Build to a Template under Name. Build makes the root,
 * panel and title, then places two text nodes at the same height for each entry of Rows, and last
 * passes the close button to a WindowControls component. The root is returned inactive, so it
 * stays hidden until something activates it.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>
/// "UI/Windows/WindowControls": the controls, each with what it does, and "Close". The rows of the bindable actions
/// name their current bindings and follow every change of them.
/// </summary>
internal static class WindowControlsTemplate
{
    public const string Name = "UI/Windows/WindowControls";

    /// <summary>The rows, top to bottom: the action whose bindings it names (else the translation key of the control) and what it does.</summary>
    public static readonly (InputAction? Action, string Control, string Does)[] Rows =
    [
        (InputAction.Tap, "", "controls_do_tap"),
        (null, "controls_key_aim", "controls_do_aim"),
        (InputAction.Pause, "", "controls_do_pause"),
        (null, "controls_key_escape", "controls_do_escape"),
        (InputAction.Controls, "", "controls_do_f1"),
        (InputAction.Fullscreen, "controls_key_fullscreen_or", "controls_do_fullscreen"),
        (InputAction.Screenshot, "", "controls_do_f12"),
        (null, "controls_key_f9", "controls_do_f9"),
        (InputAction.Console, "", "controls_do_console"),
        (null, "controls_key_walk", "controls_do_walk"),
        (null, "controls_key_playground", "controls_do_playground"),
    ];

    /// <summary>
    /// Rows are centred on their y, so the eleven of them run from -185 to -185 - 10 * 66 = -845,
    /// and the last ends at -878. The close button's top is 170 above the foot of the 1060 high
    /// panel, at -890, so a twelfth row needs a taller panel or a smaller RowHeight.
    /// </summary>
    private const float FirstRowY = -185f;
    private const float RowHeight = 66f;
    private const float PanelWidth = 1840f;
    private const float KeyWidth = 600f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowControls");
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(PanelWidth, 1060f));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -40f), new(1000f, 110f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "controls_title", 76, UiKit.Accent);

        for (var i = 0; i < Rows.Length; i++)
        {
            var (action, controlKey, does) = Rows[i];
            var y = FirstRowY - i * RowHeight;
            var control = UiKit.Node("Control" + i, p, TopLeft, new(60f, y), new(KeyWidth, RowHeight), new(0f, 0.5f));
            // An action with a control key puts its binding list into that translation, an action
            // without one shows the bare list, and a row with no action shows a fixed text. The
            // guarded arm stands first because the bare { } takes every action. The lambdas
            // capture variables declared inside the loop, so each row keeps its own action and
            // key.
            var controlText = action switch
            {
                { } bound when controlKey.Length > 0 => UiKit.Prompt(control.Transform, () => Sources.Game.Localization.Translate(controlKey, BindingText.List(bound)), 36, UiKit.Accent),
                { } bound => UiKit.Prompt(control.Transform, () => BindingText.List(bound), 36, UiKit.Accent, listsBindings: true),
                null => UiKit.Localized(control.Transform, controlKey, 36, UiKit.Accent),
            };
            controlText.Alignment = TextAlignment.MiddleRight;
            controlText.ShrinkToFit = true;
            // Starts at 60 + 600 + 50 = 710 and is 1840 - 600 - 170 = 1070 wide, which leaves the
            // same margin of 60 on the right as on the left.
            var doesNode = UiKit.Node("Action" + i, p, TopLeft, new(60f + KeyWidth + 50f, y), new(PanelWidth - KeyWidth - 170f, RowHeight), new(0f, 0.5f));
            var doesText = UiKit.Localized(doesNode.Transform, does, 34);
            doesText.Alignment = TextAlignment.MiddleLeft;
            doesText.ShrinkToFit = true;
        }

        var close = UiKit.Button("BtnClose", p, new(0.5f, 0f), new(0f, 50f), new(420f, 120f), "ui_close");
        close.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);

        UiKit.Focus(root, close);
        root.AddComponent(new WindowControls { BtnClose = close });
        root.SetActive(false);
        return root;
    }
}
