namespace Engine.UI;

/// <summary>Receives each pointer movement of a drag; the nearest handler at the press is the dragged object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
