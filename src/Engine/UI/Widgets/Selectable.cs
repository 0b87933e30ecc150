namespace Engine.UI;

/// <summary>
/// Base of the widgets the player operates: tracks hover, press and selection and tints
/// <see cref="TargetGraphic"/> by <see cref="Colors"/>. It is interactable only while
/// <see cref="Interactable"/> is set and every canvas group above allows interaction.
/// </summary>
public class Selectable : UIComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private bool interactable = true;
    private ColorBlock colors = ColorBlock.Default;
    private Graphic? targetGraphic;

    // The groups' and the scenes' structure as they stood when the tint was last set.
    private (int Groups, int Structure) tintedAt = (-1, -1);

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
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            UpdateVisual();
        }
    }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            UpdateVisual();
        }
    }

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

    /// <summary>
    /// Groups above may change interaction without notice (a group's setting, a move to another parent): the tint
    /// follows in the frame after such a change, and a frame without one costs a comparison.
    /// </summary>
    protected internal override void OnFrame()
    {
        if (tintedAt != (CanvasGroup.InteractionVersion, SceneStructure.Version))
        {
            UpdateVisual();
        }
    }

    private void UpdateVisual()
    {
        tintedAt = (CanvasGroup.InteractionVersion, SceneStructure.Version);
        if (TargetGraphic is { } graphic && IsActiveAndEnabled)
        {
            graphic.Tint = Colors.For(CurrentState);
        }
    }
}
