namespace Engine.UI;

/// <summary>
/// Something drawn in its rectangle: an image or a text. Drawn in hierarchy order inside its canvas; the
/// pointer hits it when <see cref="RaycastTarget"/> is set and no canvas group above blocks rays.
/// </summary>
public abstract class Graphic : UIComponent
{
    private Color color = Color.White;

    /// <summary>The graphic's own colour (multiplies a sprite's pixels).</summary>
    public virtual Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>A state colour multiplied with <see cref="Color"/> when drawn; widgets set it for hover, press and disabled.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas above (or on) this object, or null.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>True when the screen point hits this graphic's own shape (clipping and groups aside).</summary>
    public virtual bool HitTest(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    protected internal override void OnEnable()
    {
        if (this is ILayoutElement)
        {
            SetLayoutDirty();
        }
    }

    protected internal override void OnDisable()
    {
        if (this is ILayoutElement)
        {
            SetLayoutDirty();
        }
    }
}
