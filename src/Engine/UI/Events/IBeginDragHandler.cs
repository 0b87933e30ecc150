namespace Engine.UI;

/// <summary>Receives the start of a drag, once the pointer moved past the drag threshold while pressed.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
