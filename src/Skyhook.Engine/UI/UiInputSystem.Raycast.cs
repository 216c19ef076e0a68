using System.Numerics;

namespace Skyhook.Engine;

public static partial class UiInputSystem
{
    /// <summary>The topmost raycast target under the point and whether its groups let it take events.</summary>
    private static (Graphic? Graphic, bool Interactable) Raycast(Vector2 point)
    {
        var visitor = new RaycastVisitor(point);
        UiWalker.Walk(ref visitor);
        return (visitor.Hit, visitor.HitInteractable);
    }

    /// <summary>Keeps the last hit in draw order, which is the one drawn on top.</summary>
    private struct RaycastVisitor(Vector2 point) : IUiVisitor
    {
        public Graphic? Hit;
        public bool HitInteractable;

        public void Visit(Graphic graphic, in UiFrame frame, float alpha, bool interactable, bool blocksRaycasts)
        {
            if (!graphic.RaycastTarget || !blocksRaycasts || !frame.Pixels.Contains(point))
                return;
            Hit = graphic;
            HitInteractable = interactable;
        }
    }
}
