using Engine;
using Engine.UI;

public partial class DTDropinLabel
{
    /// <summary>The glyph of the clue kind at the label's left end (the word's kind, or the kinds an empty blank takes).</summary>
    public Text? kindMark;

    /// <summary>Room the kind glyph keeps at the left end while kind marks are shown, at the authored text size; the word starts after it.</summary>
    public float kindMarkRoom;

    /// <summary>The player's kind-mark setting as the mark was last updated; the layout reads the label's width often.</summary>
    private bool kindMarksShown;

    /// <summary>The room in force: it grows with the player's text size and is kept only while marks are shown.</summary>
    private float KindRoom => kindMark is not null && kindMarksShown ? kindMarkRoom * TextScale.Factor : 0;

    /// <summary>Shows the glyph and colour of the label's kind, or hides it (marks off, or an empty clue slot).</summary>
    private void UpdateKindMark()
    {
        if (kindMark is null)
        {
            return;
        }

        var type = hintType;
        kindMarksShown = HintKindStyle.Shown;
        bool shown = kindMarksShown && type != HintTypes.None;
        kindMark.SceneObject.SetActive(shown);
        if (shown)
        {
            kindMark.Value = HintKindStyle.Glyph(type);
            kindMark.Color = HintKindStyle.Colour(type);
            kindMark.RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, KindRoom - kindMark.RectTransform.AnchoredPosition.X);
        }

        if (solutionText is not null)
        {
            var offset = solutionText.RectTransform.OffsetMin;
            if (offset.X != KindRoom)
            {
                solutionText.RectTransform.OffsetMin = new Vector2(KindRoom, offset.Y);
            }
        }
    }
}
