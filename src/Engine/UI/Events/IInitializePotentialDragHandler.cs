namespace Engine.UI;

/// <summary>Told at the press when a drag of this handler may follow.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
