/*
 * Checks how the static lookups of ScenarioDatabase find chapters and scenarios, and what they log
 * when they find nothing. The constructor puts one database into a fresh ContentFixture and fills
 * it with four chapters built by the Chapter and Scenario helpers. The tests then call the static
 * methods, which answer from that instance, so the database must be added before a lookup runs.
 * xUnit builds a new test object per case, and Dispose releases the fixture after it.
 */
using Engine;

public sealed class ScenarioDatabaseTests : IDisposable
{
    private readonly ContentFixture content = new();
    private readonly ScenarioDatabase database;

    public ScenarioDatabaseTests()
    {
        database = content.Add<ScenarioDatabase>("Catalogue");
        // Each chapter carries one edge case: "2" is unpadded and empty, "03" mixes two packages
        // with DLC1 first, and "04" repeats scenario number "09". Changing one shifts the
        // expectations of several tests.
        database.chapterData =
        [
            Chapter("01", Scenario("01", "01", PackageName.MainGame), Scenario("01", "02", PackageName.MainGame)),
            Chapter("2"),
            Chapter("03", Scenario("03", "07", PackageName.DLC1), Scenario("03", "08", PackageName.MainGame)),
            Chapter("04", Scenario("04", "09", PackageName.MainGame), Scenario("04", "09", PackageName.MainGame)),
        ];
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Numbers are compared after parsing, so 2 finds "2" just as 1 finds "01", and the stored
    /// spelling comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, "01")]
    [InlineData(3, "03")]
    [InlineData(2, "2")]
    [InlineData(5, null)]
    public void Chapters_are_found_by_their_parsed_number(int number, string? expected)
    {
        Assert.Equal(expected, ScenarioDatabase.GetChapterDataByNumber(number)?.chapterNumber);
    }

    /// <summary>
    /// A miss gives null and one warning holding both numbers, whether the chapter lacks the
    /// scenario (1, 7), is empty (2, 1) or does not exist (6, 1).
    /// </summary>
    [Theory]
    [InlineData(3, 7, "07", null)]
    [InlineData(1, 2, "02", null)]
    [InlineData(1, 7, null, "ScenarioDataBase: scenario data with chapter 1 and scenario 7 could not be found")]
    [InlineData(2, 1, null, "ScenarioDataBase: scenario data with chapter 2 and scenario 1 could not be found")]
    [InlineData(6, 1, null, "ScenarioDataBase: scenario data with chapter 6 and scenario 1 could not be found")]
    public void Scenarios_are_found_in_their_chapter_or_logged_with_both_numbers(int chapter, int scenario, string? expected, string? warning)
    {
        using var log = Log.Capture();
        Assert.Equal(expected, ScenarioDatabase.GetScenarioDataForNumber(chapter, scenario)?.scenarioNumber);
        Assert.Equal(warning == null ? [] : [warning], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Packages_take_chapters_by_their_first_scenario_and_skip_empty_chapters()
    {
        Assert.Equal(["01", "04"], ScenarioDatabase.GetChapterForPackages(PackageName.MainGame)!.Select(chapter => chapter.chapterNumber));
        // Chapter "03" counts as DLC1 because its first scenario does; its MainGame scenario "08"
        // does not bring it into the MainGame list.
        Assert.Equal(["03"], ScenarioDatabase.GetChapterForPackages(PackageName.DLC1)!.Select(chapter => chapter.chapterNumber));
        // A package without chapters yields null, not an empty list, so callers must check for it.
        Assert.Null(ScenarioDatabase.GetChapterForPackages(PackageName.DLC2));
        Assert.Same(ScenarioDatabase.GetChapterForPackages(), ScenarioDatabase.GetChapterForPackages());
    }

    [Fact]
    public void The_scenario_map_keeps_the_first_of_two_scenarios_with_one_number()
    {
        using var log = Log.Capture();
        var map = ScenarioDatabase.GetScenarioDictionary()!;
        Assert.Equal(["01", "02", "07", "08", "09"], map.Keys);
        Assert.Same(database.chapterData![3].scenarioData[0], ScenarioDatabase.GetScenarioDataForNumber("09"));
        // Keys are matched as text here: "9" misses "09", unlike the lookups that take integers.
        Assert.Null(ScenarioDatabase.GetScenarioDataForNumber("9"));
        Assert.Single(content.Host.TakeErrors());
    }

    [Fact]
    public void Without_chapters_or_without_an_instance_lookups_log_and_find_nothing()
    {
        using var log = Log.Capture();
        database.chapterData = [];
        Assert.Null(ScenarioDatabase.GetChapterDataByNumber(1));
        // The order matters: the empty list is tried while the instance still lives, because that
        // message names its game object. Two lookups follow the destruction, yet just one more
        // Debug line is expected, so one of them returns null without a Debug line.
        Component.Destroy(database.SceneObject);
        content.Step();
        Assert.Null(ScenarioDatabase.GetChapterDataByNumber(1));
        Assert.Null(ScenarioDatabase.GetScenarioDictionary());
        Assert.Equal(
            ["ScenarioDataBase: no data for chapters are setup in Catalogue game object.", "ScenarioDataBase: Instance was null."],
            log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_second_catalogue_destroys_its_own_object()
    {
        var second = content.Add<ScenarioDatabase>("Second");
        content.Step();
        Assert.False(second.SceneObject);
        Assert.Same(database, ScenarioDatabase.Instance);
    }

    private static ChapterSetupData Chapter(string number, params ScenarioSetupData[] scenarios) =>
        new() { chapterNumber = number, scenarioData = [.. scenarios] };

    private static ScenarioSetupData Scenario(string chapter, string number, PackageName package) =>
        new() { chapterNumber = chapter, scenarioNumber = number, packageName = package };
}
