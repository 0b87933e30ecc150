using Engine;

/// <summary>
/// A button of the quick-travel panel that names a scenario to travel to (both numbers 99 for the back
/// button). The button of scenario 12 shows only once scenario 11 is completed.
/// </summary>
public sealed class QuickTravelButton : Component
{
    private const int LockedScenario = 12;

    public int chapterNumber = GameGlobals.OUTOFSCOPELEVEL;
    public int scenarioNumber = GameGlobals.OUTOFSCOPELEVEL;

    /// <summary>The highlight of the button selected by the gamepad.</summary>
    public SceneObject? selectedFrame;

    public int GetScenarioNumber() => scenarioNumber;

    /// <summary>Bound to the button.</summary>
    public void OnButtonClick() => EventHandler.Instance().Publish(new QuickTravelMenuButtonPress(chapterNumber, scenarioNumber));

    public void SetHighlighted(bool highlighted) => selectedFrame?.SetActive(highlighted);

    protected override void OnEnable()
    {
        if (scenarioNumber != LockedScenario || ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        var lastCompleted = PlayerProfileController.Instance?.GetLastCompletedScenario(scenario.scenarioSetupData) ?? 0;
        SceneObject.SetActive(lastCompleted >= GameGlobals.QUICKTRAVALLOWEDSCENARIO);
    }
}
