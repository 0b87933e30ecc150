using Engine;
using Engine.UI;

/// <summary>The button that zooms its dialog's picture in and out; its icon says what the next press does, also after the wheel or a pinch zoomed.</summary>
public sealed class ZoomPanelButton : Component
{
    public ZoomablePanel? zoomPanel;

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
        if (zoomPanel is not null)
        {
            zoomPanel.OnZoomedIn += UpdateIcon;
            zoomPanel.OnZoomedOut += UpdateIcon;
        }
    }

    protected override void OnDisable()
    {
        EventHandler.Instance().UnsubscribeFrom<ZoomButtonEvent>(OnZoomButton);
        if (zoomPanel is not null)
        {
            zoomPanel.OnZoomedIn -= UpdateIcon;
            zoomPanel.OnZoomedOut -= UpdateIcon;
        }
    }

    private void OnZoomButton(ZoomButtonEvent _) => OnButtonPress();
}
