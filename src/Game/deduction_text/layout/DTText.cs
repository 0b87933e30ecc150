using Engine;
using Engine.UI;

/// <summary>
/// Plain words of a deduction text. Its text keeps the space markers of the markup (they count in its width)
/// and shows them as spaces.
/// </summary>
public class DTText : DTComponent
{
    /// <summary>The text component that shows the words.</summary>
    public Text? text;

    private string currentText = string.Empty;

    public override DTComponentTypes GetComponentType() => DTComponentTypes.Text;

    /// <summary>The preferred width of the text plus the spacing of the line's row.</summary>
    public override float GetPixelWidth() => LayoutWidth + LineSpacing();

    public override string GetRawText() => MarkersToSpaces(GetText());

    /// <summary>Sets the words (with their space markers); the next width measurement sees them at once.</summary>
    public virtual void SetText(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        currentText = value;
        if (text is not null)
        {
            text.Value = MarkersToSpaces(value);
        }

        // The text may sit on a child (a clue word's): its line measures this component again either way.
        SetLayoutDirty();
    }

    public virtual string GetText() => currentText;

    public void SetFont(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (text is not null)
        {
            text.Font = font;
        }
    }

    public void SetTextSize(int size)
    {
        if (text is not null)
        {
            text.FontSize = size;
        }
    }

    public void SetTextColor(Color color)
    {
        if (text is not null)
        {
            text.Color = color;
        }
    }

    protected override float LayoutWidth => text?.PreferredWidth ?? 0;

    /// <summary>The spacing of the line's row, 0 when the line has none.</summary>
    protected float LineSpacing() => parentTextLine?.GetComponent<HorizontalOrVerticalLayoutGroup>()?.Spacing ?? 0;
}
