using Engine;

/// <summary>
/// Once the scenario has started: fills the demo's clue slots with the scenario's clue words (leaving gaps, as
/// a player's own arrangement has), slides the thinking panel in and opens the clue panel, filtered for the
/// first blank when <see cref="filtered"/> is set.
/// </summary>
public sealed class CluePanelDemoStart : Component
{
    /// <summary>Every third slot stays free.</summary>
    private const int GapEvery = 3;

    /// <summary>The demo counts against this many times the scenario's clue words, so its panel has pages.</summary>
    private const int TotalHintsFactor = 3;

    public bool filtered;

    protected override void OnFirstRun() => StartSequence(Open());

    private IEnumerator<object?> Open()
    {
        // The scenario itself has no clue words yet, so its intro is up: the demo goes straight to the panel.
        yield return ScenarioDemoStart.StartedWithoutIntro(GameDataLoader.IsReady);
        var controller = ScenarioController.Instance!;

        var demo = DemoScenario(controller.GetCurrentScenarioData());
        FillSlots(demo);
        if (controller.hintSelectionPanel is HintSelectionPanel panel)
        {
            panel.scenarioData = demo;
        }

        if (SceneObject.FindObjectOfType<OpenHintSelectionPanelButton>() is { } button)
        {
            button.scenarioSetupData = demo;
            button.UpdateCounter();
        }

        controller.ShowHideThinkingPanel();
        var blank = filtered ? FirstBlank() : null;
        blank?.SetSelected(true);
        controller.ShowHintSelectionPanel(blank ? blank!.GetPanel() : null, blank, null);
    }

    private static ScenarioSetupData DemoScenario(ScenarioSetupData scenario) => new()
    {
        scenarioName = "Clue panel demo",
        chapterNumber = scenario.chapterNumber,
        scenarioNumber = "00",
        packageName = scenario.packageName,
        totalHints = scenario.totalHints * TotalHintsFactor,
    };

    private static void FillSlots(ScenarioSetupData demo)
    {
        var words = GameDataLoader.data!.hintTypes?.Keys.ToList() ?? [];
        var slots = PlayerData.EmptyHintSlots();
        int slot = 0;
        foreach (string word in words)
        {
            if (slot % GapEvery == GapEvery - 1)
            {
                slot++;
            }

            if (slot < slots.Length)
            {
                slots[slot++] = word;
            }
        }

        PlayerProfileController.Instance!.SaveHintSlots(demo, slots);
    }

    /// <summary>The first blank of the shown page; without a solution checker it is taken to want a name or a noun.</summary>
    private static DTDropinLabel? FirstBlank()
    {
        var blank = SceneObject.FindObjectsOfType<DTDropinLabel>().FirstOrDefault(label => label.contextType == ContTextType.ThinkingPanel && label.GetPanel() is not null);
        if (blank is not null && blank.GetAllowedHintTypes() == HintTypes.None)
        {
            blank.allowedHintTypesFromPuzzleData = HintTypes.Name_Noun;
        }

        return blank;
    }
}
