namespace Engine.UI;

/// <summary>
/// Base of the widgets the player operates: tracks hover, press and selection and tints
/// <see cref="TargetGraphic"/> by <see cref="Colors"/>. It is interactable only while
/// <see cref="Interactable"/> is set and every canvas group above allows interaction.
/// </summary>
public class Selectable : UIComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            UpdateVisual();
        }
    }

    /// <summary>The graphic tinted by state; the object's first graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    /// <summary>The state the widget shows now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : HasSelection ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>True when the widget reacts to input now.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Makes this the selected object of the event system.</summary>
    public void Select() => EventSystem.Current?.SetSelectedObject(SceneObject);

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        UpdateVisual();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        UpdateVisual();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        UpdateVisual();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        UpdateVisual();
    }

    public virtual void OnSelect(EventData eventData)
    {
        HasSelection = true;
        UpdateVisual();
    }

    public virtual void OnDeselect(EventData eventData)
    {
        HasSelection = false;
        UpdateVisual();
    }

    protected internal override void OnEnable()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        UpdateVisual();
    }

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.Tint = Color.White;
        }
    }

    /// <summary>Groups above may change interaction without notice, so the tint follows every frame.</summary>
    protected internal override void OnFrame() => UpdateVisual();

    private void UpdateVisual()
    {
        if (TargetGraphic is { } graphic && IsActiveAndEnabled)
        {
            graphic.Tint = Colors.For(CurrentState);
        }
    }
}
