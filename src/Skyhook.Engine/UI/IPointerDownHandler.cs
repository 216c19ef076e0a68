namespace Skyhook.Engine;

/// <summary>The pointer went down over this element or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
