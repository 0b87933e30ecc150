namespace Engine.UI;

/// <summary>Receives a dragged object released over it (the nearest handler up from the object under the pointer).</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
