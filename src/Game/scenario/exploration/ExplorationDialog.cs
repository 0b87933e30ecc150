using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// An exploration element that is a dialog: a framed close-up that grows out of the hotspot that opened it
/// over the dimmed room, and shrinks back into it when the dimming is pressed.
/// </summary>
public sealed class ExplorationDialog : ExplorationElementController
{
    private const float DimmedAlpha = 0.55f;

    public float animDuration = 0.1f;

    /// <summary>The frame's rectangle (the main image's).</summary>
    public RectTransform? DialogTransform;

    /// <summary>What zooming scales; back to its rest scale before the dialog shrinks away.</summary>
    public RectTransform? ViewportTransform;

    /// <summary>The dimming behind the dialog; pressing it closes the dialog.</summary>
    public Image? CloseDialogImage;

    public ZoomablePanel? zoomPanel;

    /// <summary>Where the opening hotspot lies, in the dialog's space.</summary>
    public Vector2 anchoredHotspotPosition;

    private Sequence? animation;
    private bool closing;

    /// <summary>Opens the dialog out of the hotspot at <paramref name="hotspotPosition"/> (world position).</summary>
    public void ActivateDialog(Vector2 hotspotPosition)
    {
        EventHandler.Instance().Publish(new PushDialogEvent(this));
        Log.Debug("hotSpotPosition" + hotspotPosition);
        StopAnimation(complete: true);
        closing = false;
        anchoredHotspotPosition = SceneObject.GetRectTransform().InverseTransformPoint(hotspotPosition);
        SceneObject.SetActive(true);
        if (DialogTransform is not { } frame)
        {
            return;
        }

        frame.LocalScale = new Vector2(0.1f, 0.1f);
        frame.AnchoredPosition = anchoredHotspotPosition;
        CloseDialogImage?.SetAlpha(0);
        animation = Tweens.Sequence().SetTarget(this)
            .Append(frame.TweenAnchoredPosition(Vector2.Zero, animDuration))
            .Join(frame.TweenScale(1, animDuration));
        if (CloseDialogImage is not null)
        {
            animation.Join(CloseDialogImage.TweenAlpha(DimmedAlpha, animDuration));
        }
    }

    /// <summary>Closes the dialog back into its hotspot; bound to the dimming image.</summary>
    public void OnBackgroundPressed()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        var bus = EventHandler.Instance();
        bus.Publish<PopDialogEvent>();
        bus.Publish(new DeactivateLayerEvent(Name));
        SceneServices.PlaySound("closeDialog");
        StopAnimation(complete: true);
        animation = Tweens.Sequence().SetTarget(this);
        if (ViewportTransform is not null)
        {
            animation.Append(ViewportTransform.TweenScale(1, animDuration));
        }

        if (DialogTransform is { } frame)
        {
            animation.Append(frame.TweenAnchoredPosition(anchoredHotspotPosition, animDuration))
                .Join(frame.TweenScale(0, animDuration));
        }

        if (CloseDialogImage is not null)
        {
            animation.Join(CloseDialogImage.TweenAlpha(0, animDuration));
        }

        animation.OnComplete(CloseAfterAnimation);
    }

    protected override void OnDisable()
    {
        StopAnimation(complete: false);
        base.OnDisable();
    }

    private void CloseAfterAnimation()
    {
        animation = null;
        Log.Debug("CloseBackgroundAfterAnimation" + SceneObject);
        SceneObject.SetActive(false);
    }

    private void StopAnimation(bool complete)
    {
        var running = animation;
        animation = null;
        running?.Kill(complete);
    }
}
