namespace Skyhook.Engine;

/// <summary>The pointer went down and was released over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
