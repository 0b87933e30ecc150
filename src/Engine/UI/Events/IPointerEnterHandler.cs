namespace Engine.UI;

/// <summary>Receives the pointer moving onto its object or a child of it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
