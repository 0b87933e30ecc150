/*
 * Plays a new player's first case and checks when the notes on its first deduction page appear,
 * close and stay away. The constructor opens the case on a temporary data folder, and tests then
 * drive the page or a note directly and read the result through Shown. What a player has already
 * seen outlives a restart because the second test bed is opened on the same folder.
 */
using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.Presentation;

/// <summary>The tutorial notes on the first case's deduction page, for a new player on a data folder of the test's own.</summary>
public sealed class TutorialPopupTests : IDisposable
{
    private const string FirstCase = "chapter_01_scenario_01";
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-notes-").FullName;
    private GameTestBed bed;

    public TutorialPopupTests() => bed = OpenFirstCase();

    public void Dispose()
    {
        // The bed goes first, since it works on the folder that is deleted next.
        bed.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Looked up through the running scenario at each use, so it also finds the new page after a
    /// restart.
    /// </summary>
    private static ThinkingElement Page => ((ThinkingController)ScenarioController.Instance!.GetThinkingController()!).GetThinkingElements()[0];

    /// <summary>
    /// Inactive objects are included because a hidden note must be found too. Single throws unless
    /// exactly one note has this id on this page.
    /// </summary>
    private static TutorialPopup Note(string id) => SceneObject.FindObjectsOfType<TutorialPopup>(includeInactive: true).Single(note => note.tutorialId == id && note.thinkingElement == Page);

    private static bool Shown(string id) => Note(id).holder!.ActiveInHierarchy;

    private GameTestBed OpenFirstCase()
    {
        var opened = new GameTestBed(dataFolder: dataFolder);
        opened.StartServices();
        opened.Open(FirstCase);
        ScenarioScene.ClickPastTheIntro(opened.Host);
        opened.Host.AdvanceSeconds(0.5);
        return opened;
    }

    private void OpenPage()
    {
        Page.OnPanelZoomIn(0);
        bed.Host.Step();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_page_opened_before_any_clue_word_is_held_says_where_clue_words_come_from(bool clueHeld, bool shown)
    {
        if (clueHeld)
        {
            ScenarioController.Instance!.AddHint("hint_anchor");
        }

        OpenPage();

        Assert.Equal(shown, Shown("page_no_clues"));
        Assert.False(Shown("page_incorrect"));
    }

    [Fact]
    public void A_note_counting_to_three_shows_on_the_third_wrong_verdict_goes_with_its_button_and_never_comes_back()
    {
        var note = Note("page_incorrect");
        // Replaces the note's own threshold, under which two wrong verdicts are enough, as the
        // restart test shows.
        note.counterThreshold = 3;

        note.OnIncorrect();
        note.OnIncorrect();
        Assert.False(Shown("page_incorrect"));
        note.OnIncorrect();
        Assert.True(Shown("page_incorrect"));

        // The page lies in the slid-away panel here, outside the window, where no pointer reaches: its button is pressed directly.
        note.holder!.FindChild("GotIt")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(Shown("page_incorrect"));
        note.OnIncorrect();
        Assert.False(Shown("page_incorrect"));
    }

    [Fact]
    public void A_page_already_filled_in_never_shows_its_opening_note()
    {
        // Set before the page opens. No clue word is held, so without this flag the opening note
        // would show.
        Page.isPuzzleCompletlyFilledIn = true;

        OpenPage();

        Assert.False(Shown("page_no_clues"));
        Assert.True(Note("page_no_clues").suppressed);
    }

    [Fact]
    public void A_note_the_player_has_seen_stays_away_after_a_restart_and_the_others_still_come()
    {
        OpenPage();
        Assert.True(Shown("page_no_clues"));
        // Zooming out closes the note, and that alone counts as having seen it.
        Page.OnPanelZoomOut();
        Assert.False(Shown("page_no_clues"));

        // The first bed is closed before another opens on the same data folder; Dispose later
        // closes the replacement.
        bed.Dispose();
        bed = OpenFirstCase();
        OpenPage();
        Assert.False(Shown("page_no_clues"));

        var wrong = Note("page_incorrect");
        wrong.OnIncorrect();
        wrong.OnIncorrect();
        Assert.True(Shown("page_incorrect"));
    }
}
