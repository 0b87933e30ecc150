namespace Engine.UI;

/// <summary>Receives scroll-wheel movement over its object or below.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
