using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>
/// Stands in for the clue panel: a row along the bottom of the screen with one clue label per collected word
/// that fits the selected blank (every word without one); a tapped word goes to the selection handler, and
/// words can be dragged out onto blanks. Like the clue panel, a press on the dimmed room hides it.
/// </summary>
public sealed class StandInCluePanel : Component, IHintSelectionPanel
{
    public readonly List<DTDropInLabelHintSelection> labels = new();
    private Action<DTDropinLabel>? onSelectionChange;

    public bool isShowing { get; private set; }

    public DTDropinLabel? Selected { get; private set; }

    public DTDropInLabelHintSelection Word(string textKey) => labels.Single(label => label.textKey == textKey);

    public void Show(DTPanel? dtPanel, DTDropinLabel? currentlySelected, Action<DTDropinLabel>? onSelectionChange)
    {
        isShowing = true;
        this.onSelectionChange = onSelectionChange;
        Selected = currentlySelected;
        Clear();
        var allowed = Selected?.GetAllowedHintTypes();
        var words = PlayerProfileController.Instance!.GetCurrentPlayerData().hintSlots.Where(word => !string.IsNullOrEmpty(word));
        foreach (var word in words.Where(word => allowed is not { } types || (GameDataLoader.data!.GetHintTypeForString(word) & ~types) == 0))
        {
            var label = DTLabelPrefabs.HintSelectionLabel.Instantiate<DTDropInLabelHintSelection>(SceneObject);
            label.Configure(OnPress, null, null);
            label.SetTextKey(GameGlobals.stringTableHints, word, DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
            labels.Add(label);
        }
    }

    public void Hide()
    {
        isShowing = false;
        Clear();
    }

    protected override void OnDestroy() => FadedBackground.OnFadedBackgroundClicked -= OnFadedBackgroundPress;

    private void OnFadedBackgroundPress()
    {
        if (isShowing)
        {
            ScenarioController.Instance!.HideHintSelectionPanel();
        }
    }

    protected override void OnCreate()
    {
        FadedBackground.OnFadedBackgroundClicked += OnFadedBackgroundPress;
        var rect = SceneObject.GetRectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, 120);
        var row = SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
    }

    private void OnPress(DTDropinLabel label) => onSelectionChange?.Invoke(label);

    private void Clear()
    {
        foreach (var label in labels)
        {
            // The pressed word may be the one being replaced: it goes at the end of the frame.
            label.SceneObject.SetActive(false);
            Destroy(label.SceneObject);
        }

        labels.Clear();
    }
}
