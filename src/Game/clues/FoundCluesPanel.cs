using Engine;

/// <summary>
/// A simple panel of clue labels for trying pages out: it lists given words, shows itself when it first runs,
/// and while shown hides the button that brings it back.
/// </summary>
public sealed class FoundCluesPanel : Component
{
    public Prefab? dropInLabelPrefab;

    /// <summary>The panel the clue labels are laid out in; a pressed label is reported through it.</summary>
    public DTPanel? dtHintPanel;

    public SceneObject? showClueButton;

    /// <summary>Shows the panel and hides its button; a given callback hears of every pressed label.</summary>
    public void Show(Action<DTDropinLabel>? onLabelPress = null)
    {
        SceneObject.SetActive(true);
        showClueButton?.SetActive(false);
        if (onLabelPress is not null)
        {
            dtHintPanel?.Configure(onLabelPress, null, ContextType.None);
        }
    }

    /// <summary>Hides the panel, deselects its selected label and shows its button.</summary>
    public void Hide()
    {
        SceneObject.SetActive(false);
        dtHintPanel?.DeselectAllDropInLabels();
        showClueButton?.SetActive(true);
    }

    public void Toggle()
    {
        if (SceneObject.ActiveSelf)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Replaces the listed labels by one per word, not draggable, each remembering where it rests.</summary>
    public void CreateOnGridLayout(IEnumerable<string> hints)
    {
        ArgumentNullException.ThrowIfNull(hints);
        var holder = LabelHolder;
        foreach (var child in holder.Children.ToList())
        {
            child.SetActive(false);
            SceneObject.Destroy(child);
        }

        if (dropInLabelPrefab is null)
        {
            return;
        }

        foreach (string word in hints)
        {
            var label = dropInLabelPrefab.Instantiate<DTDropinLabel>(holder);
            label.Configure(OnLabelPressed, null, null);
            label.CanBeReplaced(false);
            label.SetText(word, DTDropinLabel.USE_CURRENT_SIZE_TRUE, DTDropinLabel.SHOW_SOLUTION_TRUE);
            label.dragComponent?.SaveInitPosition();
        }
    }

    protected override void OnFirstRun() => Show();

    /// <summary>A press goes to the callback the panel has at that moment.</summary>
    private void OnLabelPressed(DTDropinLabel label) => dtHintPanel?.onDtDropInLabelPress?.Invoke(label);

    private SceneObject LabelHolder => dtHintPanel ? dtHintPanel!.SceneObject : SceneObject;
}
