using Engine;
using Engine.UI;

public partial class DTDropinLabel
{
    /// <summary>
    /// Holds the clue word of <paramref name="key"/> (empty: an empty slot): its localised text when the
    /// label has no panel or a localised one, the key itself in a plain panel. Then the background follows.
    /// </summary>
    public void SetTextKey(string stringTable, string? key, bool useCurrentSize, bool showSolution)
    {
        ArgumentNullException.ThrowIfNull(stringTable);
        textKey = key ?? string.Empty;
        if (textKey.Length == 0)
        {
            if (showSolution)
            {
                SetText(string.Empty, USE_CURRENT_SIZE_FALSE, SHOW_SOLUTION_TRUE);
            }
            else
            {
                SetText(defaultSizeLabel, useCurrentSize, SHOW_SOLUTION_FALSE);
            }
        }
        else
        {
            bool localized = !parentDtPanel || parentDtPanel is DTLocalizedPanel;
            SetText(localized ? LocalizedWord(stringTable) : textKey, useCurrentSize, showSolution);
        }

        UpdateHintTypeBackground();
    }

    /// <summary>
    /// Shows <paramref name="text"/> as the clue word (visible iff <paramref name="showSolution"/>) and, unless
    /// <paramref name="useCurrentSize"/>, sizes the label by it, never narrower than its clue type's minimum
    /// (clue-panel labels take the word as it is). Nothing happens while the label is inactive.
    /// </summary>
    public void SetText(string text, bool useCurrentSize, bool showSolution)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        string minimum = backgroundTypes?.GetLabelMinSizePerType(hintType) ?? string.Empty;
        if (UseDefaultSize)
        {
            base.SetText(defaultSizeLabel);
        }
        else if (!useCurrentSize)
        {
            bool takesWordAsItIs = contextType is ContTextType.HintSelectionPanel or ContTextType.CollectedHintsPanel;
            base.SetText(takesWordAsItIs || IsAtLeastAsWideAs(text, minimum) ? text : minimum);
        }

        ShowWord(text, showSolution);
        if (contextType != ContTextType.VisualCopy && contentSizeFitter is not null)
        {
            contentSizeFitter.Enabled = false;
        }

        if (parentDtPanel is { IsSelectionPanel: true } panel)
        {
            SetSelected(panel.GetSelectedDropInLabel() is { } selected && selected.GetSolutiontext() == GetSolutiontext());
        }
    }

    /// <summary>
    /// The word in the form its blank asks for when the selected language has that form, else as it is:
    /// languages that do not inflect the word leave the form's row empty.
    /// </summary>
    private string LocalizedWord(string stringTable)
    {
        if (wordForm.Length > 0 && TextDef.GetText(stringTable, DTShared.WordFormKey(textKey, wordForm)) is { Length: > 0 } formed)
        {
            return formed;
        }

        return TextDef.GetText(stringTable, textKey);
    }

    /// <summary>Shows or hides the clue word.</summary>
    public void ShowSolution(bool show)
    {
        solutionShown = show;
        if (solutionText is not null)
        {
            solutionText.Enabled = show;
        }
    }

    /// <summary>The clue word shown (or hidden) by the label.</summary>
    public string GetSolutiontext() => solutionText?.Value ?? string.Empty;

    /// <summary>The background for the clue type, collected for clue words of the panels, filled for a blank that holds a word.</summary>
    public void UpdateHintTypeBackground()
    {
        if (backgroundTypes is null)
        {
            return;
        }

        var type = hintType;
        if (type == HintTypes.None && contextType != ContTextType.HintSelectionPanel)
        {
            Log.Warning("DTDropInLabel: hinttype is none." + type);
            Log.Warning("DTDropInLabel: hinttype is none. puzzleid " + puzzelId + " textkey " + textKey);
        }

        bool collected = contextType is ContTextType.HintSelectionPanel or ContTextType.CollectedHintsPanel;
        bool filled = contextType == ContTextType.ThinkingPanel && textKey.Length > 0;
        if (backgroundImage is not null)
        {
            backgroundImage.Sprite = backgroundTypes.GetSpriteByType(type, collected, filled);
        }

        UpdateKindMark();
    }

    /// <summary>
    /// Compared by measured width, not by characters: four Japanese characters are wider than four
    /// underscores.
    /// </summary>
    private bool IsAtLeastAsWideAs(string word, string minimum) =>
        text is null
            ? word.Length >= minimum.Length
            : TextMeasuring.MeasureWidth(text.Font, text.FontStyle, text.ScaledFontSize, word) >= TextMeasuring.MeasureWidth(text.Font, text.FontStyle, text.ScaledFontSize, minimum);

    private void ShowWord(string word, bool show)
    {
        if (solutionText is not null)
        {
            solutionText.Value = word;
        }

        ShowSolution(show);
    }
}
