/*
 * Component that implements the pointer and drag handler interfaces, so that tests can compare the
 * exact order of the events an object receives. A test reads Events afterwards, or assigns its own
 * list beforehand to collect them elsewhere.
 */
namespace Skyhook.Engine.Tests.UI;

/// <summary>Writes every pointer event it takes into a shared log as "name:Event".</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; set; } = [];

    public System.Numerics.Vector2 DragTotal { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}:Down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Name}:Up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}:Click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name}:BeginDrag");

    public void OnDrag(PointerEventData eventData)
    {
        Events.Add($"{Name}:Drag");
        // Sums the movement reported by drag calls alone; BeginDrag and EndDrag add nothing.
        DragTotal += eventData.Delta;
    }

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name}:EndDrag");
}
