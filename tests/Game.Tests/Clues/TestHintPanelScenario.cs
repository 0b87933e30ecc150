using Engine;

/// <summary>
/// The scenario controller as the clue panel and the clue words see it: the scenario played, its clue slots
/// filled through the profile, and the panel opened and closed directly.
/// </summary>
public sealed class TestHintPanelScenario : Component, IHintPanelScenario, IDTScenarioController
{
    public ScenarioSetupData? Scenario { get; set; }

    public HintSelectionPanel? Panel { get; set; }

    public ScenarioSetupData? GetCurrentScenarioData() => Scenario;

    public void HideHintSelectionPanel() => Panel?.Hide();

    public void ToggleHintSelectionPanel() => Panel?.Toggle();

    public bool IsHintAlreadycollected(string textKey) => Slots.Contains(textKey);

    /// <summary>Into the first free slot, saved.</summary>
    public void AddHint(string textKey)
    {
        var slots = Slots;
        int free = Array.FindIndex(slots, string.IsNullOrEmpty);
        if (free >= 0 && !IsHintAlreadycollected(textKey))
        {
            slots[free] = textKey;
            PlayerProfileController.Instance!.SaveHintSlots(Scenario!, slots);
        }
    }

    public DTDropinLabel? GetDraggableDropInLabel() => null;

    public Engine.UI.Canvas? GetCanvas() => null;

    private static string[] Slots => PlayerProfileController.Instance!.GetCurrentPlayerData().hintSlots;
}
