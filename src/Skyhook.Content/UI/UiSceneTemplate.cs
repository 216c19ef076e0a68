using System.Numerics;
using Skyhook.Engine;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>
/// The gameplay scene's UI anchor: three canvases (backgrounds, screens, windows) laid out at 1920 x 1080 and
/// scaled with the window and the player's UI scale, never to less room than 1080 x 720 units, and the dimming
/// overlay under the windows.
/// </summary>
internal static class UiSceneTemplate
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>The least room the screens and windows are laid out for: a portrait window's width, a 16:9 window's height at 150 %.</summary>
    public static readonly Vector2 MinimumRoom = new(1080f, 720f);

    public static SceneObject Build()
    {
        var root = new SceneObject("UiSceneReferences");
        var backgrounds = Canvas("BackgroundCanvas", root.Transform, 0);
        var screens = Canvas("ScreenCanvas", root.Transform, 1);
        var windowCanvas = Canvas("WindowCanvas", root.Transform, 2);

        var overlay = UiKit.Stretched("Overlay", windowCanvas);
        UiKit.Fill(overlay, new Color(0f, 0f, 0f, 0.6f), raycast: true);
        // Alpha zero lets a fade start from clear; the 0.6 black of the fill is then the darkest
        // the dimming gets. The overlay also starts inactive, so its raycast fill takes no clicks
        // until it is switched on.
        overlay.AddComponent<CanvasGroup>().Alpha = 0f;
        var fade = overlay.AddComponent<UiAnimationFadeTween>();
        overlay.SetActive(false);
        // Added after the overlay under the same canvas, so windows draw above the dimming.
        var windows = UiKit.Stretched("Windows", windowCanvas);

        root.AddComponent(new UiSceneReferences
        {
            Backgrounds = backgrounds,
            Scenes = screens,
            Windows = windows.Transform,
            Overlay = fade,
        });
        return root;
    }

    private static Transform Canvas(string name, Transform parent, int sortOrder)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent, false);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinimumSize = MinimumRoom;
        return node.Transform;
    }
}
