/*
 * Covers the loaded game tables: the link from chapters to their scenarios, the clue word lookups,
 * loading the full set of tables, and the loader's start-up as a component. The first class mostly
 * creates loaders directly and feeds them small CSV texts, so it needs no running scene. The
 * second adds loaders to a hosted scene, where the first frame triggers the load and the static
 * GameDataLoader.data decides which instance survives. The content root in Resources is shared
 * too, so tests that change it set it themselves.
 */
using Engine;

public class GameDataLoaderTests
{
    /// <summary>
    /// Builds both tables through DefLoader, as keyed maps, and then links them.
    /// PopulateChapterDataWithScenarios reads the two fields, so they must be assigned before it is
    /// called.
    /// </summary>
    private static GameDataLoader Linked(string chapterRows, string scenarioRows)
    {
        var loader = new GameDataLoader();
        DefLoader.LoadDefs(CSVReader.LoadFromString("chapterid,namekey\n" + chapterRows), "chapterdata", "chapterid", out SortedDictionary<string, ChapterDef> chapters);
        DefLoader.LoadDefs(CSVReader.LoadFromString("scenarioid,chapterid,vandryscene,solutionpaneltextkey\n" + scenarioRows), "scenariodata", "scenarioid", out SortedDictionary<string, ScenarioDef> scenarios);
        loader.chapters = chapters;
        loader.scenarios = scenarios;
        loader.PopulateChapterDataWithScenarios();
        return loader;
    }

    /// <summary>
    /// Linking compares the numeric chapter ids, so the keys 3 and 03 both match chapter 3.
    /// Scenario keys are numbers, hence 7 before 12. Scenario 8 names chapter 9, which does not
    /// exist, so it stays in the scenario table without being linked.
    /// </summary>
    [Fact]
    public void Chapters_3_and_03_both_get_every_scenario_of_chapter_3()
    {
        var loader = Linked("3,a\n03,b\n4,c", "12,3,s12,\n7,3,s7,\n8,9,orphan,");
        Assert.Equal([7, 12], loader.chapters!["3"].scenarios.Keys);
        Assert.Equal([7, 12], loader.chapters["03"].scenarios.Keys);
        Assert.Empty(loader.chapters["4"].scenarios);
        Assert.True(loader.scenarios!.ContainsKey("8"));
    }

    /// <summary>
    /// First means first in the scenario table's key order, not in the text: 05 sorts before 5, so
    /// the row named second is linked and the other one is logged.
    /// </summary>
    [Fact]
    public void A_scenario_id_given_twice_in_one_chapter_keeps_the_first_and_logs()
    {
        using var log = Log.Capture();
        var loader = Linked("1,a", "5,1,first,\n05,1,second,");
        Assert.Equal("second", loader.chapters!["1"].scenarios[5].vandryscene);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, false, "GameLoader: Could not populate chapter data because chapters was null")]
    [InlineData(false, true, "GameLoader: Could not populate chapter data because scenarios was null")]
    public void Linking_without_a_table_logs_and_links_nothing(bool withoutChapters, bool withoutScenarios, string error)
    {
        var loader = Linked("1,a", "1,1,s,");
        // Clears the link the helper has already made, so the call under test starts from a
        // chapter without scenarios.
        loader.chapters!["1"].SetScenarios(new SortedDictionary<int, ScenarioDef>());
        if (withoutChapters)
        {
            loader.chapters = null;
        }

        if (withoutScenarios)
        {
            loader.scenarios = null;
        }

        // Capturing starts only now, which keeps the output of the set-up out of the exact
        // comparison.
        using var log = Log.Capture();
        loader.PopulateChapterDataWithScenarios();
        Assert.Equal([error], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// hint_b is collected as hint_a because of its override, while hint_a has an empty override
    /// and stands for itself. An unknown key also stands for itself and has type None. The last two
    /// checks use a loader without any table, which must answer in the same way.
    /// </summary>
    [Theory]
    [InlineData("hint_a", HintTypes.Noun, "hint_a")]
    [InlineData("hint_b", HintTypes.Name_Noun, "hint_a")]
    [InlineData("unknown", HintTypes.None, "unknown")]
    [InlineData("", HintTypes.None, "")]
    public void Clue_word_questions(string textKey, HintTypes type, string collectedKey)
    {
        var loader = new GameDataLoader();
        DefLoader.LoadDefs(
            CSVReader.LoadFromString("textKey,hintType,collectedTextKeyOverride\nhint_a,noun,\nhint_b,Name_Noun,hint_a"),
            "hinttype_lookup",
            "textKey",
            out loader.hintTypes);
        Assert.Equal(type, loader.GetHintTypeForString(textKey));
        Assert.Equal(collectedKey, loader.GetCollectedHintKey(textKey));
        Assert.Equal(HintTypes.None, new GameDataLoader().GetHintTypeForString(textKey));
        Assert.Equal(textKey, new GameDataLoader().GetCollectedHintKey(textKey));
    }

    [Fact]
    public void The_shipped_tables_load_without_errors()
    {
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        var loader = new GameDataLoader();
        using var log = Log.Capture();
        // LoadAll reports through the callback, which sets isLoaded; the checks directly after it
        // rely on the load being finished when the call returns.
        loader.LoadAll(loader.OnLoadDone);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.True(loader.isLoaded);
        Assert.Equal([1, 2, 3], loader.chapters!["1"].scenarios.Keys);
        Assert.Equal("hint_four_oclock", loader.GetCollectedHintKey("hint_four_pm"));
    }

    /// <summary>
    /// A content root that does not exist must give empty maps and not null ones, so that callers
    /// can look things up in them. The usual root is set again at the end because later tests share
    /// it.
    /// </summary>
    [Fact]
    public void Missing_tables_load_as_empty_maps_without_errors()
    {
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "no-such-content"));
        var loader = new GameDataLoader();
        using var log = Log.Capture();
        loader.LoadAll(loader.OnLoadDone);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(loader.chapters!);
        Assert.Empty(loader.hintTypes!);
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
    }
}

public sealed class GameDataLoaderStartUpTests : IDisposable
{
    /// <summary>
    /// Uses the content folder itself in place of the fixture tree that ContentFixture takes by
    /// default.
    /// </summary>
    private readonly ContentFixture content = new("content");

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Adding the component loads nothing yet: the data is ready only after a frame has run. The
    /// second loader finds the data already there and destroys its own scene object, which then
    /// tests as false, and the first instance stays in place.
    /// </summary>
    [Fact]
    public void The_first_loader_loads_on_its_first_run_and_a_later_one_destroys_itself()
    {
        var first = content.Add<GameDataLoader>("Data");
        Assert.False(GameDataLoader.IsReady());
        using var log = Log.Capture();
        content.Step();
        Assert.True(GameDataLoader.IsReady());
        Assert.Same(first, GameDataLoader.data);
        Assert.Contains("GameData: Done loading", log.Messages(LogLevel.Debug));

        var second = content.Add<GameDataLoader>("Data again");
        content.Step();
        Assert.False(second.SceneObject);
        Assert.Same(first, GameDataLoader.data);
        Assert.Contains("GameData: Data already existed. Skipping", log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_failed_load_leaves_the_data_not_ready()
    {
        var loader = new GameDataLoader();
        using var log = Log.Capture();
        // The argument true reports a failure, so isLoaded must stay false and the host receives
        // one error.
        loader.OnLoadDone(true);
        Assert.False(loader.isLoaded);
        Assert.Equal(["GameDataLoader: a error occured while loading"], content.Host.TakeErrors());
    }
}
