namespace Engine.UI;

/// <summary>Receives a press on its object or below (the nearest handler up the tree gets it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
