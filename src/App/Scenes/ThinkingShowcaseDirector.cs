/*
 * Drives a scenario's thinking panel into a chosen state without a player. The first run starts
 * the PlayIn sequence, which waits for the story page and the page buttons, collects the words,
 * opens the panel, and then fills blanks and presses page buttons as the state field says. The
 * waits between the steps matter, since each step acts on what the previous one put on screen.
 */
using Engine;

namespace App;

/// <summary>Plays a thinking showcase's state in once the scenario has started: collected words, filled blanks, focused pages.</summary>
internal sealed class ThinkingShowcaseDirector : Component
{
    public const string CardPage = "ThinkingElement_Cards";
    public static readonly string[] CardWords = ["hint_anchor", "hint_saloon_clock", "hint_leaned"];
    public static readonly string[] CardPictures = ["eye", "lock", "gear"];

    /// <summary>
    /// One row per blank of the story page, in the page's own order: Fill pairs words with blanks
    /// by position, and PlayIn waits until the page has exactly this many blanks.
    /// </summary>
    private static readonly (string PuzzleId, string Answer, string Wrong)[] Blanks =
    [
        ("pid_sign", "hint_anchor", "hint_ink_blot"), ("pid_clock", "hint_saloon_clock", "hint_longcase_clock"),
        ("pid_time", "hint_four_oclock", "hint_six_oclock"), ("pid_victim", "hint_tobias_wrenn", "hint_mrs_pargeter"),
        ("pid_cause", "hint_leaned", "hint_slipped"),
    ];

    /// <summary>
    /// Read only after the panel has been opened, so it has to be set before the sequence gets that
    /// far.
    /// </summary>
    public ThinkingShowcaseState state;

    protected override void OnFirstRun() => StartSequence(PlayIn());

    private static ThinkingController? Thinking => ScenarioController.Instance?.thinkingController as ThinkingController;

    private IEnumerator<object?> PlayIn()
    {
        // The scenario builds up over several frames, so this polls until the controller, the
        // first page with its blanks, and at least one page button exist. The null-forgiving
        // accesses below rely on it.
        yield return new WaitUntil(() => Thinking?.GetThinkingElements().FirstOrDefault() is { } page
            && page.Blanks().Count == Blanks.Length && SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>() is { selectorButtons.Count: > 0 });
        var scenario = ScenarioController.Instance!;
        // A showcase is about the pages: the first-play intro and how-to-play are put away at once.
        SceneObject.FindObjectOfType<TextIntroScreen>()?.SceneObject.SetActive(false);
        scenario.ShowHowToPlay(false);
        var story = Thinking!.GetThinkingElements()[0];
        foreach (var blank in Blanks)
        {
            // Both words of each row are collected, ten in all, so the wrong ones are on offer as
            // well.
            scenario.AddHint(blank.Answer);
            scenario.AddHint(blank.Wrong);
        }

        scenario.ShowHideThinkingPanel();
        yield return new WaitForSeconds(0.3f);
        switch (state)
        {
            case ThinkingShowcaseState.SideBySide:
                // Three words for five blanks: the victim and the cause stay empty.
                Fill(story, Blanks.Take(3).Select(blank => blank.Answer));
                EventHandler.Instance().Publish(new CardCollectionEvent(CardWords[1]));
                Press(story);
                Press(Thinking.GetThinkingElement(CardPage)!);
                break;
            case ThinkingShowcaseState.Solved:
                Fill(story, Blanks.Select(blank => blank.Answer));
                Press(story);
                break;
            default:
                // Index 3 is the victim's row, so that blank gets "hint_mrs_pargeter" and the
                // other four are right: a full page with one mistake. MistakeCheck also comes
                // through here.
                Fill(story, Blanks.Select((blank, i) => i == 3 ? blank.Wrong : blank.Answer));
                Press(story);
                break;
        }

        if (state == ThinkingShowcaseState.MistakeCheck)
        {
            yield return new WaitForSeconds(0.6f);
            story.GetComponent<ThinkingElementHelp>()?.OnMistakeCheckButtonPress();
        }
    }

    // What a page does when a clue word goes into a blank: the blank shows it, the checker is told, the text re-flows.
    private static void Fill(ThinkingElement page, IEnumerable<string> words)
    {
        // Zip stops at the shorter side, so blanks beyond the given words are left untouched.
        foreach (var (blank, word) in page.Blanks().Zip(words))
        {
            blank.SetTextKey(GameGlobals.stringTableHints, word, false, true);
            SolutionController.Instance?.HandleSolution(page.thinkingElementType, page.thinkingElementName, blank.GetPuzzleId(), word, false);
        }

        page.ForceRebuildPanels();
    }

    /// <summary>
    /// Single throws unless exactly one button belongs to the page, so a page whose button is
    /// missing stops the sequence here.
    /// </summary>
    private static void Press(ThinkingElement page) =>
        SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!.selectorButtons.Single(button => button.GetThinkingElement() == page).OnPress();
}
