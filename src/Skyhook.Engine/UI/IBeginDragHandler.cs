namespace Skyhook.Engine;

/// <summary>The held pointer moved past the drag threshold; sent once per press.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
