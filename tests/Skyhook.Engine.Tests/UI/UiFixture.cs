using System.Numerics;

namespace Skyhook.Engine.Tests.UI;

/// <summary>Builds small canvases for UI tests: objects with a rectangle placed by its lower-left corner and size.</summary>
internal static class UiFixture
{
    internal static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child pinned to the parent's lower-left corner, at (x, y) with size (w, h) in canvas units.</summary>
    internal static SceneObject Box(Component parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>A box with an image and a button that counts its clicks.</summary>
    internal static (Button Button, Func<int> Clicks) ClickableBox(Component parent, string name, float x, float y, float w, float h)
    {
        var obj = Box(parent, name, x, y, w, h);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        return (button, () => clicks);
    }
}
