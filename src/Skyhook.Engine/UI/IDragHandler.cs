namespace Skyhook.Engine;

/// <summary>The dragged pointer moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
