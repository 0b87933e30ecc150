using Engine;
using Engine.UI;

public partial class DTPanel
{
    public bool IsInteractable => isInteractable;

    public bool IsSelectionPanel => isSelectionPanel;

    public bool UpdatePanelHeightAfterCreation => updatePanelHeightAfterCreation;

    public void SetIsInteractable(bool interactable) => isInteractable = interactable;

    public bool IsUsingDonor() => donorPanel is not null;

    public bool ShowSolutionInDropInLabel() => showSolution;

    public bool UseDefaultSizesForDropInLabel() => useDefaultSizesForLabels;

    public bool DropInLabelsCanBereplaced() => dropInLabelsCanBeReplaced;

    public bool OverrideLineBreakHeightToMatchText() => overrideLineBreakHeightToMatchText;

    public Color GetOverrideColor() => overrideTextColor;

    public Font? GetOverrideFont() => overrideFont;

    public TextAnchor GetOverrideTextAlignment() => overrideTextAlignment;

    /// <summary>The size for the selected language when one is set, else <see cref="overrideTextSize"/> (-1: none).</summary>
    public int GetOverrideTextSize() =>
        overrideTextSizeLocalized is not null && overrideTextSizeLocalized.GetValue(out int localized) ? localized : overrideTextSize;

    /// <summary>The text size lines take their height from when <see cref="matchLineHeightToFontSize"/> is set; false (and -1) otherwise.</summary>
    public bool GetOverrideHeight(out int height)
    {
        height = matchLineHeightToFontSize ? GetOverrideTextSize() : -1;
        return height != -1;
    }
}
