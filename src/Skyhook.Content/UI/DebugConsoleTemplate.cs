/*
 * Builds the log console's canvas: a translucent panel holding a fixed stack of text lines. The
 * lambda in Create makes the objects, then hands the panel and the line array to the DebugConsole
 * component. The array runs from top to bottom, and DebugConsole.LineCount sets its length.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>"DebugConsole": the in-game log console, instantiated once at launch, drawn above every other canvas.</summary>
internal static class DebugConsoleTemplate
{
    public const string Name = Launcher.DebugConsoleResource;
    private const int FontSize = 16;
    private const float LineHeight = 21f;

    public static Template Create() => new(Name, static () =>
    {
        var root = new SceneObject(Name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 1000;

        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(root.Transform, false);
        var back = panel.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.7f);
        // Lets clicks through to the UI under the panel.
        back.RaycastTarget = false;
        var rect = panel.GetComponent<UiRect>()!;
        // Covers the top 45% of the canvas; with a zero SizeDelta the rect is exactly its anchor
        // span.
        rect.AnchorMin = new Vector2(0f, 0.55f);
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;

        // One text per line, stacked from the top, so each line can take its own colour.
        var lines = new Text[DebugConsole.LineCount];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = new SceneObject("Line " + i);
            line.Transform.SetParent(panel.Transform, false);
            var text = line.AddComponent<Text>();
            text.FontSize = FontSize;
            text.Alignment = TextAlignment.MiddleLeft;
            var lineRect = line.GetComponent<UiRect>()!;
            lineRect.AnchorMin = new Vector2(0f, 1f);
            lineRect.AnchorMax = new Vector2(1f, 1f);
            lineRect.Pivot = new Vector2(0.5f, 1f);
            // The anchors span the panel's width, so -24 leaves 12 units free on each side.
            lineRect.SizeDelta = new Vector2(-24f, LineHeight);
            lineRect.AnchoredPosition = new Vector2(0f, -8f - i * LineHeight);
            lines[i] = text;
        }

        var console = root.AddComponent<DebugConsole>();
        console._panel = panel;
        console._lines = lines;
        return root;
    });
}
