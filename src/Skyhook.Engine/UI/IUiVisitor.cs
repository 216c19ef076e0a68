namespace Skyhook.Engine;

/// <summary>Receives the drawn graphics of the canvases, back to front, with what their groups say about them.</summary>
internal interface IUiVisitor
{
    void Visit(Graphic graphic, in UiFrame frame, float alpha, bool interactable, bool blocksRaycasts);
}
