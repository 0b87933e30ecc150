using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Magnifies a dialog's picture and lets the player drag it around while magnified, never further than
/// a margin past its half size; a tap on the magnified picture brings that spot to the middle, for a player
/// who would rather not hold a drag. Always zoomed out when the dialog opens.
/// </summary>
public sealed class ZoomPanel : Component, IDragHandler, IPointerClickHandler
{
    public float tweenDuration = 0.2f;
    public float zoomScale = 2;
    public float contentMarginValue = 0.1f;
    public RectTransform? zoomTarget;

    /// <summary>The view that drags the content; it has no limits of its own (this panel clamps).</summary>
    public ScrollRect? scrollRect;
    public bool IsZoomed;
    public bool isAnimating;
    public bool showDragTutorial;
    public Prefab? dragTutorialPrefab;
    public SceneObject? dragTutorialInstance;

    private RectTransform? scrollTarget;

    /// <summary>Raised on drags while the drag tutorial is enabled.</summary>
    public static event Action? OnZoomPanelMoved
    {
        add => onZoomPanelMovedHandlers.Add(value);
        remove => onZoomPanelMovedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action> onZoomPanelMovedHandlers = new();

    public event Action? OnZoomedIn;

    public event Action? OnZoomedOut;

    public RectTransform? ZoomTarget => zoomTarget;

    public ScrollRect? ScrollRect => scrollRect;

    public RectTransform? ScrollTarget => scrollTarget;

    /// <summary>
    /// Zooms in or out, animated over <see cref="tweenDuration"/> unless <paramref name="instant"/>; the notice is
    /// raised at once. A remark no longer points at its hotspot once the picture moves, so it closes.
    /// </summary>
    public void SetZoomed(bool zoomed, bool instant)
    {
        ScenarioController.Instance?.contextController?.CloseAll();
        IsZoomed = zoomed;
        isAnimating = !instant;
        scrollRect?.StopMovement();
        var scale = zoomed ? zoomScale : 1;
        if (instant)
        {
            if (scrollTarget is not null)
            {
                scrollTarget.AnchoredPosition = Vector2.Zero;
            }

            if (zoomTarget is not null)
            {
                zoomTarget.LocalScale = new Vector2(scale, scale);
            }

            FinishedAnimating();
        }
        else
        {
            SetDragging(false);
            scrollTarget?.TweenAnchoredPosition(Vector2.Zero, tweenDuration).SetTarget(scrollTarget);
            zoomTarget?.TweenScale(scale, tweenDuration).SetTarget(zoomTarget);
            Tweens.DelayedCall(tweenDuration + 0.01f, FinishedAnimating).SetTarget(this);
        }

        (zoomed ? OnZoomedIn : OnZoomedOut)?.Invoke();
    }

    public void ToggleZoom() => SetZoomed(!IsZoomed, instant: false);

    /// <summary>Dragging is possible only while zoomed in; the drag tutorial shows after the first zoom-in.</summary>
    public void FinishedAnimating()
    {
        isAnimating = false;
        SetDragging(IsZoomed);
        if (showDragTutorial && IsZoomed && IsAlive(dragTutorialInstance))
        {
            dragTutorialInstance.SetActive(true);
        }
    }

    /// <summary>Keeps the dragged content within its half size plus the margin of its centre.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (isAnimating || scrollTarget is not { } content)
        {
            return;
        }

        content.AnchoredPosition = Clamped(content, content.AnchoredPosition);
        if (showDragTutorial)
        {
            onZoomPanelMovedHandlers.Handlers?.Invoke();
        }
    }

    /// <summary>While zoomed in, the tapped spot of the picture slides to the middle of the view (within the same limits as a drag).</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsZoomed || isAnimating || scrollTarget is not { } content)
        {
            return;
        }

        var middle = SceneObject.GetRectTransform().WorldRect.Center;
        var target = Clamped(content, content.AnchoredPosition + content.ScreenToAnchoredVector(middle - eventData.Position));
        content.TweenAnchoredPosition(target, tweenDuration).SetTarget(content);
    }

    private Vector2 Clamped(RectTransform content, Vector2 position)
    {
        var size = content.Rect.Size;
        var limit = new Vector2(size.X * (0.5f + contentMarginValue), size.Y * (0.5f + contentMarginValue));
        return new Vector2(Math.Clamp(position.X, -limit.X, limit.X), Math.Clamp(position.Y, -limit.Y, limit.Y));
    }

    protected override void OnCreate()
    {
        scrollTarget = scrollRect?.Content;
        SetDragging(false);
        if (!showDragTutorial)
        {
            return;
        }

        if (dragTutorialPrefab is null)
        {
            Log.Error("ZoomPanel: the drag tutorial template is missing; no drag tutorial is shown");
            return;
        }

        dragTutorialInstance = dragTutorialPrefab.Instantiate(SceneObject);
        dragTutorialInstance.SetActive(false);
    }

    protected override void OnEnable() => SetZoomed(false, instant: true);

    private void SetDragging(bool enabled)
    {
        if (scrollRect is not null)
        {
            scrollRect.Enabled = enabled;
        }
    }
}
