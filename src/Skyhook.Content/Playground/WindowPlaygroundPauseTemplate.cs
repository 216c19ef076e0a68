/*
 * Builds the playground's pause window as an inactive tree: a panel with a title and two buttons,
 * which the WindowPlaygroundPause on the root receives by reference.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content.Playground;

/// <summary>"UI/Windows/WindowPlaygroundPause": go on playing, or back to the game's stages.</summary>
internal static class WindowPlaygroundPauseTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowPlaygroundPause>();

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowPlaygroundPause");
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(760f, 560f));
        UiKit.Fill(panel, UiKit.Panel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;
        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -50f), new(700f, 120f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "ui_playground_title", 80, UiKit.Accent);
        var resume = UiKit.Button("BtnResume", p, new(0.5f, 0.5f), Vector2.Zero, new(520f, 120f), "ui_resume");
        var back = UiKit.Button("BtnBackToGame", p, new(0.5f, 0.22f), Vector2.Zero, new(520f, 120f), "ui_back_to_game");
        // With a centred pivot, each button's anchor marks its middle. On the 560-high panel,
        // resume is centred at 280 and spans 220 to 340, while back is centred at about 123 and
        // spans 63 to 183, which leaves a gap of about 37.
        foreach (var button in (Button[])[resume, back])
            button.SceneObject.GetComponent<UiRect>()!.Pivot = UiKit.Center;
        UiKit.Focus(root, resume);
        root.AddComponent(new WindowPlaygroundPause { BtnResume = resume, BtnBackToGame = back });
        root.SetActive(false);
        return root;
    }
}
