/// <summary>Checks a scenario's tips: they belong to this scenario and their texts exist in its string table.</summary>
internal static class TipsCheck
{
    public static void Run(ScenarioUnderCheck scenario)
    {
        // A scenario without tips data passes: the check returns with no problem added.
        if (scenario.Content.tipsData is not { } tips)
        {
            return;
        }

        var place = scenario.Place("tips.yaml");
        var setup = scenario.Setup;
        if (tips.chapterNumber != setup.ChapterNumber || tips.scenarioNumber != setup.ScenarioNumber)
        {
            scenario.Data.Problems.Add(place, $"is for chapter {tips.chapterNumber}, scenario {tips.scenarioNumber}, but the scenario is chapter {setup.chapterNumber}, scenario {setup.scenarioNumber}");
        }

        // A wrong chapter or scenario number does not end the check, so the texts of each tip are
        // still looked up. Strings.Check adds one problem when the table or key is missing, else
        // one for each language column in which the text is empty.
        foreach (var tip in tips.tips)
        {
            var tipPlace = place.Inner("tip " + tip.tipId, tip.tipId);
            scenario.Data.Strings.Check(scenario.Data.Problems, tipPlace.Inner("tipTitleTextKey", "tipTitleTextKey"), scenario.StringTable, tip.tipTitleTextKey);
            scenario.Data.Strings.Check(scenario.Data.Problems, tipPlace.Inner("tipMainTextKey", "tipMainTextKey"), scenario.StringTable, tip.tipMainTextKey);
        }
    }
}
