namespace Skyhook.Engine;

/// <summary>
/// Walks the drawn canvases in draw order: canvases by sort order, each hierarchy depth first, a parent before
/// its children and children in sibling order. Inactive and destroyed objects, and everything under a disabled
/// nested canvas, are skipped. Lays out the rectangles on the way down; no allocation.
/// </summary>
internal static class UiWalker
{
    internal static void Walk<T>(ref T visitor) where T : struct, IUiVisitor
    {
        foreach (var canvas in UiRegistry.DrawnRootCanvases())
            WalkNode(canvas.Transform, UiFrame.OfCanvas(canvas), 1f, true, true, true, ref visitor);
    }

    private static void WalkNode<T>(Transform node, UiFrame frame, float alpha, bool interactable, bool blocks, bool isRoot, ref T visitor)
        where T : struct, IUiVisitor
    {
        var obj = node.SceneObject;
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }:
                    break;
                case UiRect rect when !isRoot:
                    frame = rect.Place(frame);
                    break;
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    blocks &= group.BlocksRaycasts;
                    break;
                case Canvas { Enabled: false }:
                    return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                visitor.Visit(graphic, frame, alpha, interactable, blocks);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            WalkNode(children[i], frame, alpha, interactable, blocks, false, ref visitor);
    }
}
