namespace Engine.UI;

/// <summary>Receives a press and release over the same handler; after the up event, before any drop.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
