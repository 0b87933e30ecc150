namespace Engine.UI;

/// <summary>Receives the end of a drag, after the drop went to the object under the pointer.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
