/*
 * Progress is written straight to the player's profile by Complete, and the map scene is opened
 * only afterwards, so that it shows its pages and locks from that progress. The page on show is
 * kept in a static index: one test sets it before opening the map, the other lets the map choose
 * it.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>The shipped chapter map: chapter two's page follows chapter one's and opens once chapter one's last case is solved.</summary>
public sealed class ShippedChapterPagesTests : IDisposable
{
    private const string ChapterTwoFirstCase = "chapter_02_scenario_04";
    private readonly GameTestBed bed = new();

    public ShippedChapterPagesTests() => bed.StartServices();

    public void Dispose() => bed.Dispose();

    private static ScenarioSelection Selection => SceneObject.FindObjectOfType<ScenarioSelection>()!;

    private static ScenarioSelectionElement Element(string sceneName) =>
        Find("Canvas/Scenario_" + sceneName).GetComponent<ScenarioSelectionElement>()!;

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_next_chapter_arrow_on_chapter_one_s_page_leads_on_only_once_its_third_case_is_solved(int lastCompleted, bool leadsOn)
    {
        Complete(lastCompleted);
        // Puts the map on the first page whatever the progress. With three cases completed it
        // would otherwise open on chapter two, as the next test shows.
        ScenarioSelection.currentChapterPageIndex = 0;
        bed.Open(ScenarioSelectionSceneBuilder.SceneName);

        // The arrow is there in both cases; only what a click on it does depends on the progress.
        Assert.True(Selection.buttonNextChapter!.SceneObject.ActiveSelf);
        bed.Host.Click(Selection.buttonNextChapter.SceneObject);
        bed.Host.StepFrames(2);

        Assert.Equal(leadsOn ? 1 : 0, ScenarioSelection.currentChapterPageIndex);
        Assert.Equal(leadsOn, Element(ChapterTwoFirstCase).SceneObject.ActiveInHierarchy);
        Assert.Equal(!leadsOn, Element("chapter_01_scenario_03").SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_chapter_one_the_map_opens_on_chapter_two_whose_first_case_is_unlocked_and_plays_after_the_chapter_s_intro()
    {
        Complete(3);
        bed.Open(ScenarioSelectionSceneBuilder.SceneName);
        bed.Host.StepFrames(2);

        Assert.Equal(1, ScenarioSelection.currentChapterPageIndex);
        Assert.True(Selection.chapterBackgrounds[1].ActiveSelf);
        Assert.False(Selection.chapterBackgrounds[0].ActiveSelf);
        Assert.Equal("Chapter Two: Opened Letters", Selection.chapterName!.Value);
        Assert.False(Selection.buttonNextChapter!.SceneObject.ActiveSelf); // chapter two is the last chapter shipped
        Assert.True(Selection.buttonPreviousChapter!.SceneObject.ActiveSelf);
        var element = Element(ChapterTwoFirstCase);
        Assert.True(element.lockedScroll!.ActiveSelf); // not yet solved, but in colour: open to play
        Assert.False(element.bwElements.Exists(image => image.Greyscale));

        bed.Host.Click(element.SceneObject);
        var movie = SceneObject.FindObjectOfType<IntermisionAnimationPlayer>()!;
        Assert.True(movie.IsShowing());
        Assert.Equal("intermission_02_opened_letters", movie.currentSceneName); // the chapter's intro comes first
        // Thirty frames on, the map must still be the active scene: the click on the case started
        // the movie and not the case itself.
        bed.Host.StepFrames(30);
        Assert.Equal(ScenarioSelectionSceneBuilder.SceneName, bed.ActiveScene);

        // Closing the movie is what lets the case load.
        bed.Host.Click(Find("Canvas/IntermissionPlayer/Close"));

        bed.WaitForScene(ChapterTwoFirstCase, 120);
    }

    /// <summary>
    /// The number is recorded for the chapter, found through the data of its case "01". With 3 its
    /// last case counts as solved; with 2 the third is still to do.
    /// </summary>
    private void Complete(int lastCompleted) =>
        bed.Profile.SetLastCompletedScenario(ScenarioDatabase.GetScenarioDataForNumber("01")!, lastCompleted, isDebugOverride: false);
}
