namespace Engine.UI;

/// <summary>
/// A text in its rectangle, with rich-text tags (see <see cref="RichTextParser"/>). Its preferred width is
/// the width of its longest line without wrapping, its preferred height the height of its lines wrapped at
/// the rectangle's current width; both come from <see cref="TextMeasuring"/>, so they match what is drawn.
/// Changing anything that affects the size marks the layout dirty.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string text = string.Empty;
    private Font font = Font.Default;
    private float fontSize = 32;
    private FontStyle fontStyle;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private TextWrapMode wrapping = TextWrapMode.Wrap;
    private float lineSpacing = 1f;
    private bool richText = true;
    private int visibleCharacters = -1;
    private (TextLayoutSettings Settings, Rect Area, int Generation, TextLayout Layout)? cachedLayout;
    private (TextLayoutSettings Settings, int Generation, float Width)? cachedPreferredWidth;
    private (TextLayoutSettings Settings, float Width, int Generation, float Height)? cachedPreferredHeight;

    /// <summary>The text with its tags.</summary>
    public string Value
    {
        get => text;
        set => SetLayoutProperty(ref text, value ?? string.Empty);
    }

    public Font Font
    {
        get => font;
        set => SetLayoutProperty(ref font, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Size in canvas units (the height of the em square).</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayoutProperty(ref fontSize, value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A font size must be positive."));
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set => SetLayoutProperty(ref fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    public TextWrapMode Wrapping
    {
        get => wrapping;
        set => SetLayoutProperty(ref wrapping, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutProperty(ref lineSpacing, value);
    }

    /// <summary>Tags are read as tags (else shown as written).</summary>
    public bool RichText
    {
        get => richText;
        set => SetLayoutProperty(ref richText, value);
    }

    /// <summary>The text sits on a solid colour of its own (a label, a key cap): high contrast adds no backing behind it.</summary>
    public bool HasOwnBacking { get; set; }

    /// <summary>The text as the player reads it: tags removed.</summary>
    public string ShownText => richText ? RichTextParser.StripTags(text) : text;

    /// <summary>
    /// How many characters of <see cref="ShownText"/> are drawn, from the start; -1 draws them all. The text is
    /// laid out whole all the same, so each line stands where the whole text puts it: a word being typed never
    /// jumps to the next line as it grows, and showing one more character lays nothing out again.
    /// </summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set => visibleCharacters = Math.Max(-1, value);
    }

    /// <summary>What shows of <see cref="ShownText"/> now: its first <see cref="VisibleCharacters"/> characters.</summary>
    public string VisibleText
    {
        get
        {
            var shown = ShownText;
            return visibleCharacters >= 0 && visibleCharacters < shown.Length ? shown[..visibleCharacters] : shown;
        }
    }

    public float MinWidth => 0;

    public float PreferredWidth
    {
        get
        {
            var settings = Settings;
            if (cachedPreferredWidth is { } cached && cached.Settings == settings && cached.Generation == TextMeasuring.Generation)
            {
                return cached.Width;
            }

            float width = TextLayoutBuilder.Build(settings with { Wrapping = TextWrapMode.Overflow }, Rect.Zero).Width;
            cachedPreferredWidth = (settings, TextMeasuring.Generation, width);
            return width;
        }
    }

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight
    {
        get
        {
            var settings = Settings;
            float width = RectTransform.Size.X;
            if (cachedPreferredHeight is { } cached && cached.Settings == settings && cached.Width == width && cached.Generation == TextMeasuring.Generation)
            {
                return cached.Height;
            }

            float height = TextLayoutBuilder.Build(settings, new Rect(0, 0, width, 0)).Height;
            cachedPreferredHeight = (settings, width, TextMeasuring.Generation, height);
            return height;
        }
    }

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Everything that shapes the layout, as one value; the size is the authored one times the player's <see cref="TextScale"/>.</summary>
    public TextLayoutSettings Settings => new(text, font, ScaledFontSize, fontStyle, Color, alignment, wrapping, lineSpacing, richText);

    /// <summary>The authored size times the player's text size: the size measured for layout.</summary>
    public float ScaledFontSize => fontSize * TextScale.Factor;

    /// <summary>Sets the text; same as <see cref="Value"/>.</summary>
    public void SetText(string value) => Value = value;

    /// <summary>The lines and runs as they are drawn in the current rectangle (local space, y up).</summary>
    public TextLayout GetLayout()
    {
        var settings = Settings;
        var area = RectTransform.Rect;
        if (cachedLayout is { } cached && cached.Settings == settings && cached.Area == area && cached.Generation == TextMeasuring.Generation)
        {
            return cached.Layout;
        }

        var layout = TextLayoutBuilder.Build(settings, area);
        if (settings.FontSize > fontSize && Overflows(layout, area))
        {
            layout = LargestFitting(settings, area);
        }

        cachedLayout = (settings, area, TextMeasuring.Generation, layout);
        return layout;
    }

    internal void OnTextScaleChanged() => SetLayoutDirty();

    private bool Overflows(TextLayout layout, Rect area)
    {
        const float tolerance = 0.5f;
        return layout.Height > area.Height + tolerance || (wrapping == TextWrapMode.Overflow && layout.Width > area.Width + tolerance);
    }

    // A box of fixed size takes the player's text size as far as it fits, and the authored size at least.
    private TextLayout LargestFitting(TextLayoutSettings scaled, Rect area)
    {
        var fitting = TextLayoutBuilder.Build(scaled with { FontSize = fontSize }, area);
        if (Overflows(fitting, area))
        {
            return fitting;
        }

        float low = fontSize;
        float high = scaled.FontSize;
        for (int step = 0; step < 6; step++)
        {
            float size = (low + high) / 2;
            var layout = TextLayoutBuilder.Build(scaled with { FontSize = size }, area);
            if (Overflows(layout, area))
            {
                high = size;
            }
            else
            {
                low = size;
                fitting = layout;
            }
        }

        return fitting;
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public override string ToString() => $"Text '{ShownText}' on {SceneObject?.Name}";
}
