/// <summary>
/// The name of a scenario as the player reads it: the text "scenario_name" of its own string table, in the
/// selected language. The record's scenarioName is only for analytics; it stands in for a scenario that lacks the text.
/// </summary>
public static class ScenarioShownName
{
    public const string TextKey = "scenario_name";

    public static string Of(ScenarioSetupData scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        string shown = ScenarioSceneName.Of(scenario) is { } sceneName ? TextDef.GetText(GameGlobals.locTablePrefix + sceneName, TextKey) : string.Empty;
        return shown.Length > 0 ? shown : scenario.scenarioName;
    }
}
