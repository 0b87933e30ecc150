using Engine;

namespace Game.Tests.Thinking;

/// <summary>Plays the scenario controller and the thinking controller for the checker: a scenario number and element blank counts.</summary>
public sealed class ScenarioStandIn : Component, ICurrentScenario, IDropInLabelCountSource
{
    public ScenarioSetupData scenario = new() { chapterNumber = "01", scenarioNumber = "01", packageName = PackageName.MainGame };
    public Dictionary<string, int> dropInLabelCounts = new();

    public ScenarioSetupData GetCurrentScenarioData() => scenario;

    public int GetCurrentScenarioNumber() => int.Parse(scenario.scenarioNumber, System.Globalization.CultureInfo.InvariantCulture);

    public int GetDropInLabelCount(string thinkingElementName) => dropInLabelCounts.GetValueOrDefault(thinkingElementName);
}
