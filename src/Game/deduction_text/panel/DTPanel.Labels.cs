using Engine;

public partial class DTPanel
{
    /// <summary>Forwards a press on one of the panel's blanks to the press listener.</summary>
    public void OnDropinLabelPress(DTDropinLabel label) => onDtDropInLabelPress?.Invoke(label);

    public DTDropinLabel? GetSelectedDropInLabel() => selectedDropInLabel ? selectedDropInLabel : null;

    public void SetSelectedDropInLabel(DTDropinLabel? label) => selectedDropInLabel = label;

    public void DeselectAllDropInLabels()
    {
        GetSelectedDropInLabel()?.SetSelected(false);
        selectedDropInLabel = null;
    }

    /// <summary>True once every clue word of the panel has been collected (at once for a panel without any); then it stays true.</summary>
    public bool IsAllHintspotsCollected()
    {
        if (!isAllTextHintsCollected)
        {
            isAllTextHintsCollected = hintReferences.TrueForAll(hint => hint.isCollected);
        }

        return isAllTextHintsCollected;
    }

    /// <summary>Hands every blank of the panel back to the label pool.</summary>
    public void ReturnLabelsToPool()
    {
        if (DTDropInLabelPool.Instance is not { } pool)
        {
            Log.Warning("DTPanel: there is no label pool to return the labels of " + Name + " to");
            return;
        }

        foreach (var label in dropInLabelRefences.Where(label => label))
        {
            pool.Return(label);
        }
    }

    /// <summary>Chains the blanks in reading order: previous is left and up, next is right and down.</summary>
    private void ConfigureNavigationDropInLabels()
    {
        var items = dropInLabelRefences.Select(label => label.GetButtonNavigation()).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            var previous = i > 0 ? items[i - 1] : null;
            var next = i < items.Count - 1 ? items[i + 1] : null;
            items[i]?.ConfigureDirections(previous, next, previous, next);
            items[i]?.ConfigureLineairDirections(previous, next);
        }

        items.FirstOrDefault()?.SetIsFirstItem();
        items.LastOrDefault()?.SetIsLastItem();
    }
}
