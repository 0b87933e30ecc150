using Engine;
using Engine.UI;

/// <summary>On a page's paper: a tap on a page lying on the desk focuses it.</summary>
public sealed class ThinkingPagePress : Component, IPointerClickHandler
{
    public ThinkingElement? page;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsAlive(page))
        {
            page.OnPagePress();
        }
    }
}
