namespace Engine.UI;

/// <summary>Receives the pointer leaving its object and all its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
