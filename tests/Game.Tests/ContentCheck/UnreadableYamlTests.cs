/// <summary>
/// A scenario file that is not YAML at all (a bracket left open, a quote not closed), or a record of it that is
/// skipped, is one line naming the file, the line and the mistake; the file's scenario says nothing more (what the
/// rest misses because of it would only repeat that), and every other scenario is checked as before.
/// </summary>
public sealed class UnreadableYamlTests(FixtureContentCopy content) : IClassFixture<FixtureContentCopy>
{
    private const string Exploration = "exploration.yaml";
    private const string AddInk = "          - { actionType: AddHint, actionValue: hint_ink }\n";
    private const string Skipped = " is skipped";

    private static string Original(string file) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test", FixtureContentCopy.PagesScenario, file));

    private string[] AllProblems() => ContentChecker.Run(content.Root).Select(problem => problem.ToString()).ToArray();

    // The tree's other scenario.
    private static string[] OtherScenarioProblems(string[] problems) =>
        problems.Where(problem => problem.Contains("chapter_09_scenario_01", StringComparison.Ordinal)).ToArray();

    [Theory]
    // A "{" left open with more lines after it, inside a record, a "[" left open, and a quote never closed.
    [InlineData(AddInk, "          - { actionType: AddHint, actionValue: hint_ink\n", "line 13", "\"{\" is not closed by \"}\"")]
    [InlineData("    backgroundParameters: { backgroundAsset: art/scenario_test/room_study.png }\n",
        "    backgroundParameters: { backgroundAsset: art/scenario_test/room_study.png\n", "line 6", "\"{\" is not closed by \"}\"")]
    [InlineData("        hotspotSize: [300, 200]\n", "        hotspotSize: [300, 200\n", "line 10", "\"[\" is not closed by \"]\"")]
    [InlineData(AddInk, "          - { actionType: 'AddHint, actionValue: hint_ink }\n", "line 13", "")]
    // A hotspot skipped for an unknown value: its clue words, its walkthrough steps and the rest go unmentioned.
    [InlineData("        mouseOverIcon: Hand\n        hotspotActions:\n          - { actionType: AddHint, actionValue: hint_ink }\n",
        "        mouseOverIcon: Pointer\n        hotspotActions:\n          - { actionType: AddHint, actionValue: hint_ink }\n",
        "line 11", "explorationElements[0].hotspots[0].mouseOverIcon: unknown MouseOverIcon \"Pointer\" (one of Hand, MagnifyingGlass, Gear)")]
    public void An_unreadable_file_or_a_skipped_record_is_one_line_and_the_other_scenarios_are_checked_as_before(
        string replaced, string by, string where, string what)
    {
        content.Write(Exploration, Original(Exploration));
        var before = AllProblems();
        content.Write(Exploration, Original(Exploration).Replace(replaced, by, StringComparison.Ordinal));
        var after = AllProblems();

        var line = Assert.Single(after.Except(before));
        Assert.StartsWith(FixtureContentCopy.PagesScenario + Exploration + ": " + what, line, StringComparison.Ordinal);
        Assert.EndsWith(Skipped + $" ({where})", line, StringComparison.Ordinal);
        Assert.Equal(OtherScenarioProblems(before), OtherScenarioProblems(after));
    }
}
