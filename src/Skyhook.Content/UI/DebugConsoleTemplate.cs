using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>"DebugConsole": the in-game log console, instantiated once at launch, drawn above every other canvas.</summary>
internal static class DebugConsoleTemplate
{
    public const string Name = Launcher.DebugConsoleResource;

    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 1000;

        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(root.Transform, false);
        var back = panel.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.7f);
        back.RaycastTarget = false;
        var rect = panel.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0f, 0.55f);
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;

        var lines = new SceneObject("Lines");
        lines.Transform.SetParent(panel.Transform, false);
        var text = lines.AddComponent<Text>();
        text.FontSize = 16;
        text.Color = new Color(0.85f, 1f, 0.85f);
        text.Alignment = TextAlignment.UpperLeft;
        var textRect = lines.GetComponent<UiRect>()!;
        textRect.Stretch();
        textRect.OffsetMin = new Vector2(12f, 8f);
        textRect.OffsetMax = new Vector2(-12f, -8f);

        var console = root.AddComponent<DebugConsole>();
        console._panel = panel;
        console._text = text;
        return root;
    });
}
