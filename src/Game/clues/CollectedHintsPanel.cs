using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The list of every collected clue word of the scenario, with a counter of collected against total words.</summary>
public sealed class CollectedHintsPanel : Component, ICollectedHintsPanel
{
    /// <summary>Total shown when no scenario is set.</summary>
    public const int UNKNOWN_TOTAL_HINTS = 99;

    public Prefab? dropInLabelTemplate;

    /// <summary>Where the labels of the collected words go.</summary>
    public SceneObject? holder;

    public Text? counter;

    public Color allCollectedTextColor = new(0, 1, 0, 1);

    public Color normalTextColor = new(1, 1, 1, 1);

    /// <summary>Shown once every clue word is collected.</summary>
    public Image? checkmark;

    public ScenarioSetupData? scenarioData;

    public void Configure(ScenarioSetupData scenarioData) => this.scenarioData = scenarioData;

    /// <summary>A word went into a free slot: it gets a label, and the counter counts the current player's filled slots.</summary>
    public void OnHintCollected(int slotIndex, string textKey, ScenarioController? scenarioController)
    {
        AddNewHint(textKey);
        UpdateHintCounter(GetHintCount(PlayerProfileController.Instance?.GetCurrentPlayerData().hintSlots ?? []), GetTotalHintCount());
    }

    /// <summary>Rebuilds the list: one label per filled slot in slot order, and the counter.</summary>
    public void UpdateHints(string?[] hintSlots)
    {
        ArgumentNullException.ThrowIfNull(hintSlots);
        ClearAll(holder);
        foreach (string? textKey in hintSlots)
        {
            if (!string.IsNullOrEmpty(textKey))
            {
                AddNewHint(textKey);
            }
        }

        UpdateHintCounter(GetHintCount(hintSlots), GetTotalHintCount());
    }

    /// <summary>A label for the word under the holder; nothing while the panel is hidden.</summary>
    public void AddNewHint(string textKey)
    {
        if (!SceneObject.ActiveInHierarchy || dropInLabelTemplate is null)
        {
            return;
        }

        var label = dropInLabelTemplate.Instantiate<DTDropinLabel>(holder ?? SceneObject);
        label.SetContextType(ContTextType.CollectedHintsPanel);
        label.CanBeReplaced(false);
        label.SceneObject.SetActive(true);
        label.SetTextKey(GameGlobals.stringTableHints, textKey, DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
    }

    public static int GetHintCount(string?[] hintSlots) => hintSlots?.Count(slot => !string.IsNullOrEmpty(slot)) ?? 0;

    public int GetTotalHintCount() => scenarioData?.totalHints ?? UNKNOWN_TOTAL_HINTS;

    /// <summary>"{0}/{1}", in the all-collected colour with the check mark once <paramref name="current"/> reaches <paramref name="total"/>.</summary>
    public void UpdateHintCounter(int current, int total)
    {
        bool all = current >= total;
        if (counter is not null)
        {
            counter.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total);
            counter.Color = all ? allCollectedTextColor : normalTextColor;
        }

        checkmark?.SceneObject.SetActive(all);
    }

    /// <summary>Hides every child of <paramref name="holder"/> and destroys those carrying a label.</summary>
    public static void ClearAll(SceneObject? holder)
    {
        if (holder is null)
        {
            return;
        }

        foreach (var child in holder.Children.ToList())
        {
            child.SetActive(false);
            if (child.GetComponent<DTDropinLabel>() is not null)
            {
                SceneObject.Destroy(child);
            }
        }
    }
}
