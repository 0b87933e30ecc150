using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Makes its object draggable: it follows the pointer exactly (through every scale above it), half transparent and letting
/// the pointer through to what lies below, and springs back to where it started when the drag ends. With a
/// drag layer it is lifted into that layer for the drag, and everything left in the layer is destroyed at
/// the end. While dragged it is drawn over everything else: the page's text, the other cards, the panels.
/// </summary>
public sealed class DTDragComponent : UIComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    /// <summary>Seconds the object takes to spring back to its place.</summary>
    public const float springBackDuration = 0.2f;

    /// <summary>The drawing order of what is dragged: over every layer of a scene, under the fader between scenes.</summary>
    public const int DraggedSortOrder = 900;

    public CanvasGroup? canvasGroup;

    /// <summary>The anchored position the object returns to.</summary>
    public Vector2 initPosition;

    public RectTransform? rectTransform;

    /// <summary>An optional layer the object is lifted into while dragged.</summary>
    public SceneObject? dragTransform;

    public SceneObject? originalTransform;

    public bool isDragging;

    /// <summary>Draws the object on its own over everything else while it is dragged.</summary>
    private Canvas? liftedCanvas;

    public Action<DTDragComponent, PointerEventData>? onStartDrag;

    public Action<DTDragComponent, PointerEventData>? onEndDrag;

    public Action<DTDragComponent, PointerEventData>? onDrag;

    public void Configure(Action<DTDragComponent, PointerEventData>? onStartDrag, Action<DTDragComponent, PointerEventData>? onEndDrag, Action<DTDragComponent, PointerEventData>? onDrag)
    {
        this.onStartDrag = onStartDrag;
        this.onEndDrag = onEndDrag;
        this.onDrag = onDrag;
    }

    public void SetDragTransform(SceneObject? layer) => dragTransform = layer;

    public void SaveInitPosition() => initPosition = Moved.AnchoredPosition;

    public bool CanBeDragged() => !isDragging;

    public void OnBeginDrag(PointerEventData eventData)
    {
        Tweens.Kill(Moved);
        if (dragTransform is not null)
        {
            originalTransform = SceneObject.Parent;
            Moved.SetParent(dragTransform, worldPositionStays: true);
        }

        initPosition = Moved.AnchoredPosition;
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "DTDragComponent::OnBeginDrag {0}", onStartDrag is not null));
        SetLifted(true);
        isDragging = true;
        onStartDrag?.Invoke(this, eventData);
    }

    /// <summary>Tells the listener first, then follows the pointer's movement, also inside a scaled page.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        onDrag?.Invoke(this, eventData);
        Moved.AnchoredPosition += Moved.ScreenToAnchoredVector(eventData.Delta);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Log.Debug("DTDragComponent::OnEndDrag");
        if (dragTransform is not null)
        {
            foreach (var lifted in dragTransform.Children.ToList())
            {
                lifted.SetActive(false);
                Destroy(lifted);
            }
        }

        SetLifted(false);
        Moved.TweenAnchoredPosition(initPosition, springBackDuration).SetEase(Ease.OutBack);
        isDragging = false;
        onEndDrag?.Invoke(this, eventData);
    }

    public void OnPointerDown(PointerEventData eventData) => Log.Debug("DTDragComponent::OnPointerDown");

    private RectTransform Moved => rectTransform ??= RectTransform;

    private void SetLifted(bool lifted)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = lifted ? 0.6f : 1f;
            canvasGroup.BlocksRaycasts = !lifted;
        }

        if (lifted && liftedCanvas is null)
        {
            liftedCanvas = Moved.SceneObject.AddComponent<Canvas>();
            liftedCanvas.OverrideSorting = true;
            liftedCanvas.SortOrder = DraggedSortOrder;
        }

        liftedCanvas?.Enabled = lifted;
    }
}
