using Engine;
using Engine.UI;

/// <summary>The scenario controller as clue words in a text collect into it: the first free clue slot, saved.</summary>
public sealed class TestClueSlots : Component, IDTScenarioController
{
    public ScenarioSetupData? Scenario { get; set; }

    public bool IsHintAlreadycollected(string textKey) => Slots.Contains(textKey);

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

    public Canvas? GetCanvas() => null;

    private static string[] Slots => PlayerProfileController.Instance!.GetCurrentPlayerData().hintSlots;
}
