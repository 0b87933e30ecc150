/*
 * Compares what a scenario's setup says about itself with its folder name, the string tables, and
 * the scenario and chapter tables. Run checks the numbers, package, films and clue-word count, and
 * leaves the texts to CheckTexts and the table rows to CheckRows. Findings all go to the shared
 * problem list and none ends the run, so one wrong number can show up in several reports.
 */
using System.Globalization;

/// <summary>
/// Checks a scenario's setup against its folder and the tables: the folder is named after its numbers,
/// the scenario and chapter tables have its rows, its texts exist, and its clue-word count is right.
/// </summary>
internal static class SetupCheck
{
    /// <summary>
    /// Completed by the chapter number with at least two digits: chapter 3 gives
    /// chapterselection_name_03, chapter 12 gives chapterselection_name_12.
    /// </summary>
    private const string ChapterNamePrefix = "chapterselection_name_";

    public static void Run(ScenarioUnderCheck scenario)
    {
        var setup = scenario.Setup;
        var data = scenario.Data;
        var place = scenario.Place("scenario.yaml");
        // The scene name is computed from the two numbers and compared exactly with the folder
        // name, so a difference in case is reported too.
        var sceneName = GameGlobals.GetPrefixForScenario(setup.ChapterNumber, setup.ScenarioNumber);
        if (sceneName != scenario.SceneName)
        {
            data.Problems.Add(place, $"chapter {setup.chapterNumber}, scenario {setup.scenarioNumber} is played by the scene \"{sceneName}\", but the folder is \"{scenario.SceneName}\"");
        }

        if (setup.packageName == PackageName.None)
        {
            data.Problems.Add(place, "belongs to no package (packageName)");
        }

        CheckTexts(scenario, place);
        IntermissionCheck.CheckReference(data.Problems, place.Inner("introMovie", "introMovie"), setup.introMovie);
        IntermissionCheck.CheckReference(data.Problems, place.Inner("outroMovie", "outroMovie"), setup.outroMovie);
        CheckRows(scenario, setup.ChapterNumber, setup.ScenarioNumber);
        // CollectedKeys is a set of the keys that words are recorded under, so words sharing a key
        // count once. Three words handed out, two of them with the same key, call for totalHints
        // 2.
        var handedOut = scenario.CollectedKeys.Count;
        if (setup.totalHints != handedOut)
        {
            data.Problems.Add(place.Inner("totalHints", "totalHints"), $"says {setup.totalHints} clue words, but the scenario hands out {handedOut}");
        }
    }

    private static void CheckTexts(ScenarioUnderCheck scenario, ContentPlace place)
    {
        var setup = scenario.Setup;
        // The field name serves both as the label in the report and as the step that finds the
        // line, so it must match the spelling in scenario.yaml.
        foreach (var (field, text) in new[] { ("chapterIntro", setup.chapterIntro), ("scenarioIntro", setup.scenarioIntro), ("scenarioCompleted", setup.scenarioCompleted) })
        {
            if (text == null)
            {
                scenario.Data.Problems.Add(place.Inner(field, field), "has no text");
            }
            else
            {
                scenario.Data.CheckText(place.Inner(field, field), text);
            }
        }

        // This text has no field in the setup: its table follows from the scenario's numbers and
        // its key is a constant, so the place gets a description but no step to a line.
        scenario.Data.Strings.Check(scenario.Data.Problems, place.Inner("the name shown on the chapter map"), scenario.StringTable, ScenarioShownName.TextKey);
        foreach (var hint in setup.automaticallyAddedHints)
        {
            // A hint from another table is reported, yet its key is still checked as a clue word
            // below, so one entry can give two reports.
            if (hint.Table != GameGlobals.stringTableHints)
            {
                scenario.Data.Problems.Add(place.Inner("automaticallyAddedHints", "automaticallyAddedHints", $"{hint.Table}/{hint.Key}"), $"\"{hint.Table}/{hint.Key}\" is not a clue word of the {GameGlobals.stringTableHints} table");
            }

            scenario.Data.CheckClueWord(place.Inner("automaticallyAddedHints", "automaticallyAddedHints", $"{hint.Table}/{hint.Key}"), hint.Key);
        }
    }

    private static void CheckRows(ScenarioUnderCheck scenario, int chapter, int number)
    {
        var data = scenario.Data;
        var scenarioTable = CSVReader.BuiltInTablePath(GameDataLoader.ScenarioTable);
        // Searches by scenario number alone. A row with the wrong chapter or scene is therefore
        // found and reported as a mismatch below, not as missing; a table that is null counts as
        // having no row.
        var row = data.ClueWords.scenarios?.Values.FirstOrDefault(def => def.scenarioId == number);
        if (row == null)
        {
            data.Problems.Add(scenarioTable, $"has no row for scenario {number} ({scenario.SceneName})");
        }
        else
        {
            var where = new ContentPlace(scenarioTable, "scenarioid " + number, ("scenarioid", number.ToString(CultureInfo.InvariantCulture)));
            if (row.vandryscene != scenario.SceneName || row.chapterId != chapter)
            {
                data.Problems.Add(where, $"names chapter {row.chapterId} and the scene \"{row.vandryscene}\", but the scenario is chapter {chapter}, \"{scenario.SceneName}\"");
            }

            // Reached only with a row, since the text key is read from it; a missing row gives
            // just the one report above.
            data.Strings.Check(data.Problems, where.Inner("solutionpaneltextkey"), GameGlobals.stringTableGeneral, row.solutionPanelTextKey);
        }

        // The chapter is looked up separately from the scenario row, so both tables are checked
        // even if the first has no match.
        var chapterTable = CSVReader.BuiltInTablePath(GameDataLoader.ChapterTable);
        var chapterRow = data.ClueWords.chapters?.Values.FirstOrDefault(def => def.chapterId == chapter);
        if (chapterRow == null)
        {
            data.Problems.Add(chapterTable, $"has no row for chapter {chapter} ({scenario.SceneName})");
        }
        else
        {
            // The step pairs the column name with the number in invariant culture, so the search
            // for the line does not depend on the machine's language settings.
            data.Strings.Check(data.Problems, new ContentPlace(chapterTable, "chapterid " + chapter + ", namekey", ("chapterid", chapter.ToString(CultureInfo.InvariantCulture))), GameGlobals.stringTableGeneral, chapterRow.nameKey);
        }

        // The scenario selection shows the chapter's name under a key made from its number.
        data.Strings.Check(data.Problems, scenario.Place("scenario.yaml", "chapterNumber", "chapterNumber"), GameGlobals.stringTableGeneral, ChapterNamePrefix + chapter.ToString("00", CultureInfo.InvariantCulture));
    }
}
