/// <summary>The scene name of a scenario of the catalogue, and the numbers it is made of.</summary>
public static class ScenarioSceneName
{
    /// <summary>"chapter_" + two digits + "_scenario_" + two digits; null when a number of the record is none.</summary>
    public static string? Of(ScenarioSetupData scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        return scenario.ChapterNumber != DecimalNumber.NotANumber && scenario.ScenarioNumber != DecimalNumber.NotANumber
            ? GameGlobals.GetPrefixForScenario(scenario.ChapterNumber, scenario.ScenarioNumber)
            : null;
    }
}
