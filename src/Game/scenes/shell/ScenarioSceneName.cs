using System.Globalization;

/// <summary>The scene name of a scenario of the catalogue, and the numbers it is made of.</summary>
public static class ScenarioSceneName
{
    /// <summary>"chapter_" + two digits + "_scenario_" + two digits; null when a number of the record does not parse.</summary>
    public static string? Of(ScenarioSetupData scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        return Number(scenario.chapterNumber) is { } chapter && Number(scenario.scenarioNumber) is { } number
            ? GameGlobals.GetPrefixForScenario(chapter, number)
            : null;
    }

    public static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
}
