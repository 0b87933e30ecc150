using Engine;
using Engine.UI;

/// <summary>
/// One visual line of a deduction-text panel: a row of components read from one piece of markup. It
/// measures each component as it is made and, when the row overflows the panel's width, wraps: it moves
/// the last component to a continuation line or splits the last word, and lets the panel append the
/// continuation line built from the rest.
/// </summary>
public sealed partial class DTTextLine : UIComponent
{
    /// <summary>Line height per unit of text size.</summary>
    public const float textLineHeightMultiplier = 1.25f;

    /// <summary>Reading steps allowed for one line, whether or not they make components.</summary>
    public const int MaximumReadingSteps = 50;

    /// <summary>Punctuation that must not begin a line.</summary>
    public static readonly char[] eolDelimters = [',', '.', '\u3001', '\u3002', '\uFF0C'];

    public Prefab? dtTextPrefab;

    public Prefab? dtTextHintPrefab;

    public Prefab? dtImagePrefab;

    public Prefab? dtDropInLabeltPrefab;

    /// <summary>An empty spacer line added after each source line.</summary>
    public bool isLineBreak;

    public RectTransform? rectTransform;

    public DTPanel? dtPanel;

    /// <summary>The line belongs to the panel's last source line.</summary>
    public bool isLastLine;

    /// <summary>Builds this line from one source line or the rest of one.</summary>
    public void SetTextLine(string text, DTPanel panel, bool isLastLine)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(panel);
        this.isLastLine = isLastLine;
        dtPanel = panel;
        rectTransform ??= RectTransform;
        text = text.Replace("\r", string.Empty, StringComparison.Ordinal);
        if (isLineBreak)
        {
            SetLineBreakHeight(panel);
            return;
        }

        SetHeight(panel.GetOverrideHeight(out int height) ? textLineHeightMultiplier * height : panel.GetTextLineHeight());

        if (!DTShared.ValidateFormat(text, out string error))
        {
            Log.Error("Format is incorrect. Text: " + text.Replace(DTShared.charSpaceReplacement, string.Empty, StringComparison.Ordinal) + " Error: " + error);
            return;
        }

        DecodeLine(text);
    }

    /// <summary>Every drag component among the line's components remembers where it sits now.</summary>
    public void SaveDragStartPositions()
    {
        foreach (var child in SceneObject.Children)
        {
            child.GetComponent<DTDragComponent>()?.SaveInitPosition();
        }
    }

    public float GetRectTransformHeight() => RectTransform.Rect.Height;

    public bool IsLineBreak() => isLineBreak;

    /// <summary>The components' raw texts in order, with an LF after a source line's last one (except on the last line).</summary>
    public string GetRawText()
    {
        var raw = new System.Text.StringBuilder();
        foreach (var component in Components())
        {
            raw.Append(component.GetRawText());
            if (component.isLastElementInLine && !isLastLine)
            {
                raw.Append('\n');
            }
        }

        return raw.ToString();
    }

    /// <summary>Recomputes every layout group below <paramref name="root"/> now, then <paramref name="root"/>'s own.</summary>
    public static void ForceRebuildLine(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var group in root.GetComponentsInChildren<LayoutGroup>().Where(group => group.SceneObject != root))
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        }

        if (root.GetComponent<LayoutGroup>() is { } own)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(own.RectTransform);
        }
    }

    /// <summary>The line's active components in child order.</summary>
    public IEnumerable<DTComponent> Components() =>
        SceneObject.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<DTComponent>()).OfType<DTComponent>();

    private void SetLineBreakHeight(DTPanel panel)
    {
        if (!panel.OverrideLineBreakHeightToMatchText())
        {
            return;
        }

        SetHeight(panel.GetOverrideHeight(out int height) ? textLineHeightMultiplier * height : panel.GetTextLineHeight());
    }

    // Lines grow with the player's text size, so the bigger words keep their room.
    private void SetHeight(float height) => RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, height * TextScale.Factor);
}
