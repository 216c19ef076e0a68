using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>"UI/Windows/WindowPause": resume, restart and exit over the dimmed, paused game.</summary>
internal static class WindowPauseTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowPause>();

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowPause");
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(760f, 720f));
        UiKit.Fill(panel, UiKit.Panel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -50f), new(700f, 120f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "ui_pause_title", 80, UiKit.Accent);
        var resume = UiKit.Button("BtnResume", p, new(0.5f, 0.6f), Vector2.Zero, new(480f, 120f), "ui_resume");
        var restart = UiKit.Button("BtnRestart", p, new(0.5f, 0.38f), Vector2.Zero, new(480f, 120f), "ui_restart");
        var exit = UiKit.Button("BtnExit", p, new(0.5f, 0.16f), Vector2.Zero, new(480f, 120f), "ui_exit");
        // Centred on their anchors, so the three stay evenly apart with a clear gap between them.
        foreach (var button in (Button[])[resume, restart, exit])
            button.SceneObject.GetComponent<UiRect>()!.Pivot = UiKit.Center;

        root.AddComponent(new WindowPause { BtnResume = resume, BtnRestart = restart, BtnExit = exit });
        root.SetActive(false);
        return root;
    }
}
