/*
 * Runs the walkthrough of all scenarios in-process on a content folder built for the test. The
 * constructor copies the shipped content without its scenarios, replaces the tables that list
 * chapters, scenarios and hints, and writes two tiny scenarios through WriteScenario. The test
 * then runs WalkthroughRunner on that folder and reads the result from the exit code, the printed
 * text and the captured log. The names in the tables, chapters.yaml and the scenario folders have
 * to agree, because they refer to each other.
 */
using App;
using Engine;

namespace Backend.Tests.App;

/// <summary>
/// "--walkthrough all" on a copy of the shipped content whose catalogue holds two small scenarios, one in each
/// of two chapters: both are played from the main menu, in catalogue order, the second on the second chapter page.
/// </summary>
public sealed class WalkthroughAllTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("saltwick-two-chapters-").FullName;

    public WalkthroughAllTests()
    {
        // Must come first: File.Copy throws when the target exists, whereas the writes below
        // simply replace the copied tables.
        CopyShippedContentWithoutItsScenarios();
        // The copy skips the scenarios, so their folder has to be made before chapters.yaml is
        // written into it.
        Directory.CreateDirectory(Content("scenarios"));
        File.WriteAllText(Content("tables/chapterdata.csv"), "chapterid,namekey\n1,chapter_01_name\n2,chapter_02_name\n");
        File.WriteAllText(Content("tables/scenariodata.csv"),
            "scenarioid,chapterid,vandryscene,solutionpaneltextkey\n1,1,chapter_01_scenario_01,scenario_01_solution\n2,2,chapter_02_scenario_02,scenario_02_solution\n");
        // Only the two clue words used below are listed, both as Noun, the type that the puzzle in
        // solutions.yaml asks for.
        File.WriteAllText(Content("tables/hinttype_lookup.csv"), "textKey,hintType,collectedTextKeyOverride\nhint_rope,Noun,\nhint_gull,Noun,\n");
        File.WriteAllText(Content("strings/Hints.csv"), "key,en\nhint_rope,rope\nhint_gull,gull\n");
        File.WriteAllText(Content("scenarios/chapters.yaml"), """
            chapters:
              - { chapterNumber: "01", scenarioData: [chapter_01_scenario_01] }
              - { chapterNumber: "02", scenarioData: [chapter_02_scenario_02] }
            """);
        // Chapter and number yield the scene names that the catalogue above already lists, and
        // each scenario gets a clue of its own.
        WriteScenario(chapter: 1, number: 1, "hint_rope");
        WriteScenario(chapter: 2, number: 2, "hint_gull");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Every_scenario_of_every_chapter_is_played_to_its_completion_in_catalogue_order()
    {
        var output = new StringWriter();
        // Capturing starts before the run, so that errors logged while the content loads are seen
        // as well.
        using var log = Log.Capture();

        int exitCode = WalkthroughRunner.Run(WalkthroughRunner.AllScenarios, output, root);

        string printed = output.ToString();
        Assert.True(exitCode == 0, printed);
        Assert.Contains("Walkthrough: 2 scenario(s) played to completion.", printed);
        // IndexOf gives -1 for a missing text, so "first >= 0 and second > first" proves that both
        // lines were printed and in catalogue order.
        int first = printed.IndexOf("chapter_01_scenario_01 recorded complete", StringComparison.Ordinal);
        int second = printed.IndexOf("chapter_02_scenario_02 recorded complete", StringComparison.Ordinal);
        Assert.True(first >= 0 && second > first, printed);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    private string Content(string path) => Path.Combine(root, path);

    private void CopyShippedContentWithoutItsScenarios()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(shipped, file);
            // The path relative to the content folder is tested, so only top-level names beginning
            // with "scenarios" are left out; the pictures under art/scenarios are still copied,
            // and the new rooms use one of them.
            if (!relative.StartsWith("scenarios", StringComparison.Ordinal))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Content(relative))!);
                File.Copy(file, Content(relative));
            }
        }
    }

    // One room with one hotspot that hands out the clue word, and one story page whose one blank takes it.
    private void WriteScenario(int chapter, int number, string hint)
    {
        // The 00 format pads to two digits: chapter 2 and number 2 give chapter_02_scenario_02.
        string scene = $"chapter_{chapter:00}_scenario_{number:00}";
        var folder = Directory.CreateDirectory(Content("scenarios/" + scene)).FullName;
        File.WriteAllText(Path.Combine(folder, "scenario.yaml"), $"""
            scenarioName: Case {number}
            chapterNumber: "{chapter:00}"
            chapterName: Chapter {chapter}
            scenarioNumber: "{number:00}"
            packageName: MainGame
            totalHints: 1
            """);
        // In this interpolated text {"{"} writes a literal brace for the YAML, while {hint} is
        // replaced by the clue word.
        File.WriteAllText(Path.Combine(folder, "exploration.yaml"), $"""
            explorationElements:
              - id: bg_room
                type: Background
                backgroundColor: "#3F6B69"
                backgroundParameters: {"{"} backgroundAsset: art/scenarios/chapter_01_scenario_01/room_clock_shop.png {"}"}
                hotspots:
                  - hotspotId: hs_find
                    hotspotPosition: [960, 540]
                    hotspotSize: [300, 300]
                    mouseOverIcon: Hand
                    hotspotActions:
                      - {"{"} actionType: AddHint, actionValue: {hint} {"}"}
            """);
        // The id pid_word ties three files together: the puzzle here, the place step in
        // walkthrough.yaml and the labelid in the story text. Renaming it in one place alone
        // breaks the scenario.
        File.WriteAllText(Path.Combine(folder, "solutions.yaml"), $"""
            name: {scene}
            puzzles:
              - {"{"} pid: pid_word, groupid: unique, hintType: Noun, possibleAnswers: [{hint}] {"}"}
            thinkingElements:
              - {"{"} name: ThinkingElement_Story, kind: Story, text: LocTable_{scene}/thinking_story {"}"}
            """);
        File.WriteAllText(Path.Combine(folder, "walkthrough.yaml"), $"""
            steps:
              - press hs_find
              - place pid_word <- {hint}
              - expect ScenarioComplete
            """);
        // The table's file name and its key thinking_story must match the text reference in
        // solutions.yaml.
        File.WriteAllText(Content($"strings/LocTable_{scene}.csv"), "key,en\nthinking_story,It was the [labelid=pid_word].\n");
    }
}
