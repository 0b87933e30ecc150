/// <summary>
/// What the clue panel and its button ask of the scenario's controller: the scenario played, and closing or
/// toggling the panel the way the controller does it (dimming included). Found in the loaded scenes; without
/// one, the panel keeps the scenario it was given and closes and opens itself.
/// </summary>
public interface IHintPanelScenario
{
    ScenarioSetupData? GetCurrentScenarioData();

    void HideHintSelectionPanel();

    void ToggleHintSelectionPanel();
}
