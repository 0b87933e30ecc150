using Engine;
using Engine.UI;

/// <summary>While the pointer is over the hotspot, the cursor shows what pressing it does.</summary>
public sealed class HotspotCursor : Component, IPointerEnterHandler, IPointerExitHandler
{
    public MouseOverIcon mouseOverIcon;

    private bool hovered;

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        CursorIcons.Show(mouseOverIcon);
    }

    public void OnPointerExit(PointerEventData eventData) => Leave();

    protected override void OnDisable() => Leave();

    private void Leave()
    {
        if (hovered)
        {
            hovered = false;
            CursorIcons.Show(MouseOverIcon.None);
        }
    }
}
