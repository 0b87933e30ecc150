using Engine;
using Engine.UI;

/// <summary>The button that zooms its dialog's picture in and out; its icon says what the next press does.</summary>
public sealed class ZoomPanelButton : Component
{
    public ZoomPanel? zoomPanel;

    /// <summary>The button's image.</summary>
    public Image? buttonSprite;
    public Sprite? iconZoomIn;
    public Sprite? iconZoomOut;

    /// <summary>Bound to the button; the zoom input action acts the same.</summary>
    public void OnButtonPress()
    {
        zoomPanel?.ToggleZoom();
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        if (buttonSprite is not null)
        {
            buttonSprite.Sprite = zoomPanel is { IsZoomed: true } ? iconZoomOut : iconZoomIn;
        }
    }

    protected override void OnCreate()
    {
        if (buttonSprite is not null)
        {
            buttonSprite.Sprite = iconZoomIn;
        }
    }

    protected override void OnEnable()
    {
        UpdateIcon();
        EventHandler.Instance().SubscribeTo<ZoomButtonEvent>(OnZoomButton);
    }

    protected override void OnDisable() => EventHandler.Instance().UnsubscribeFrom<ZoomButtonEvent>(OnZoomButton);

    private void OnZoomButton(ZoomButtonEvent _) => OnButtonPress();
}
