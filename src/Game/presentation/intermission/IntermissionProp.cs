using Engine;

/// <summary>
/// A story prop on a chapter page: pressed, it replays its intermission over the selection. It shows once
/// its scenario is unlocked, or, for the scenario's outro (or a prop that asks for it), once it is completed.
/// </summary>
public sealed class IntermissionProp : Component, IIntermissionProp
{
    public IntermissionPropSetupData propSetupData = new();
    public ScenarioSelection? scenarioSelection;
    public ScenarioSetupData? scenarioData;

    public void Configure(ScenarioSelection scenarioSelection)
    {
        this.scenarioSelection = scenarioSelection;
        scenarioData = ScenarioDatabase.GetScenarioDataForNumber(propSetupData.chapterNumber, propSetupData.scenarioNumber);
    }

    public bool IsAvailable()
    {
        if (ShellServices.Profile is not { } profile)
        {
            return true;
        }

        if (scenarioData is null)
        {
            return false;
        }

        bool isOutroProp = scenarioData.outroMovie is { } outro && outro.movie == propSetupData.intermissionName;
        int number = scenarioData.ScenarioNumber;
        return isOutroProp || propSetupData.requireScenarioCompleted
            ? profile.IsScenarioCompleted(scenarioData, number)
            : profile.IsScenarioUnlocked(scenarioData, number);
    }

    public int GetChapterNumber() => propSetupData.chapterNumber;

    public int GetScenarioNumber() => propSetupData.scenarioNumber;

    public void OnPropPress() => scenarioSelection?.PlayIntermission(propSetupData.intermissionName);

    protected override void OnEnable()
    {
        if (propSetupData.audioClip is { } clip)
        {
            SceneServices.Find<ISoundManager>()?.PlayAudioClip(clip);
        }
    }
}
