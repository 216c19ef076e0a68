/*
 * Sets up the launch scene in one pass: a scaled canvas with backdrop, title and progress track,
 * then a separate Launcher object that is given the bar's image. Child creates each canvas node
 * under its parent, and Place sets the offset and size of those that are not stretched.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>Build index 0: the launcher and its progress bar on a dark screen.</summary>
internal static class LauncherScene
{
    private static readonly Color Backdrop = Color.FromHex("#14181F");
    private static readonly Color Track = Color.FromHex("#2A3140");
    private static readonly Color Fill = Color.FromHex("#F2A23A");

    public static void Build()
    {
        var canvasObject = new SceneObject("Launcher Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinimumSize = new Vector2(1080f, 720f);

        var backdrop = Child(canvasObject, "Backdrop").AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.GetComponent<UiRect>()!.Stretch();

        var title = Child(canvasObject, "Title").AddComponent<Text>();
        title.Value = "Skyhook";
        title.FontSize = 96;
        title.Color = Color.White;
        title.Alignment = TextAlignment.MiddleCenter;
        Place(title.GetComponent<UiRect>()!, new Vector2(0f, 80f), new Vector2(900f, 140f));

        var track = Child(canvasObject, "Progress Track").AddComponent<Image>();
        track.Color = Track;
        track.Sprite = Sprite.Rounded(12f);
        Place(track.GetComponent<UiRect>()!, new Vector2(0f, -80f), new Vector2(900f, 36f));

        // The bar is a child of the track and stretched over it, so it follows the track's 900 by
        // 36 without a size of its own. Progress shows through FillAmount, which starts at 0 for
        // an empty bar, and not through the width.
        var bar = Child(track.SceneObject, "Progress").AddComponent<Image>();
        bar.Color = Fill;
        bar.Sprite = Sprite.Rounded(12f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.GetComponent<UiRect>()!.Stretch();

        var launcher = new SceneObject("Launcher").AddComponent<Launcher>();
        launcher._progressImage = bar;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Sets only offset and size. Title and track keep the same default anchors and pivot, so their
    /// offsets of 80 and -80 put their reference points 160 units apart.
    /// </summary>
    private static void Place(UiRect rect, Vector2 position, Vector2 size)
    {
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
