namespace Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one) in its rectangle: simple, sliced (the sprite's border
/// kept unstretched) or filled (only <see cref="FillAmount"/> of it, by <see cref="FillMethod"/>). Its
/// preferred size is the sprite's size.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
            {
                return;
            }

            sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where filling starts: for horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills run clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Part of a filled image shown, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite keeps its aspect ratio inside the rectangle (centred on it).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Drawn in shades of grey (locked items).</summary>
    public bool Greyscale { get; set; }

    public float MinWidth => 0;

    public float PreferredWidth => sprite?.Size.X ?? 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => sprite?.Size.Y ?? 0;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's size (keeping the anchors); nothing without a sprite.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            RectTransform.Size = sprite.Size;
        }
    }

    /// <summary>
    /// The part of the local rectangle the sprite covers: the whole rectangle, or with
    /// <see cref="PreserveAspect"/> the largest centred part with the sprite's aspect ratio.
    /// </summary>
    public Rect GetDrawingRect()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        float spriteAspect = sprite.Size.X / sprite.Size.Y;
        float rectAspect = rect.Width / rect.Height;
        var size = spriteAspect > rectAspect ? new Vector2(rect.Width, rect.Width / spriteAspect) : new Vector2(rect.Height * spriteAspect, rect.Height);
        var center = rect.Center;
        return new Rect(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
