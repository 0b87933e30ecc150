/*
 * Drives a running scenario into the state held in `state`, through one timed sequence that starts
 * on the component's first run. The sequence waits for the pages and their selector, gets past the
 * intro, then branches: the controls, clue details and casebook states finish early, while the
 * others collect words, open the first page and fill its blanks before a last step of their own.
 * Targets are looked up just before each press, because earlier presses change what is on screen.
 * A target that is missing or inactive only logs a warning in PlayerTouch, and the sequence goes
 * on.
 */
using Engine;

namespace Showcase;

/// <summary>
/// Plays a thinking showcase's state in once the scenario has started, by the steps a player takes: the intro
/// pressed away, the thinking panel opened with its arrow, pages focused through their selector buttons,
/// blanks pressed and filled from the clue panel, the mistake check spent through the page's help, the
/// undo button pressed. The clue words (and a card) are handed out as the exploration's hotspots hand them out.
/// </summary>
internal sealed class ThinkingShowcaseDirector : Component
{
    public const string CardPage = "ThinkingElement_Cards";
    public static readonly string[] CardWords = ["hint_anchor", "hint_saloon_clock", "hint_leaned"];
    /// <summary>
    /// Matched to CardWords by index when the scene is built, so it needs at least as many entries;
    /// a card whose picture fails to load is left out.
    /// </summary>
    public static readonly string[] CardPictures = ["eye", "lock", "gear"];

    /// <summary>
    /// Order and length both matter: PlayIn waits until the first page has exactly this many
    /// blanks, fills them in this order, and puts the wrong word at index 3, pid_victim.
    /// </summary>
    internal static readonly (string PuzzleId, string Answer, string Wrong)[] Blanks =
    [
        ("pid_sign", "hint_anchor", "hint_ink_blot"), ("pid_clock", "hint_saloon_clock", "hint_longcase_clock"),
        ("pid_time", "hint_four_oclock", "hint_six_oclock"), ("pid_victim", "hint_tobias_wrenn", "hint_mrs_pargeter"),
        ("pid_cause", "hint_leaned", "hint_slipped"),
    ];

    public ThinkingShowcaseState state;

    protected override void OnFirstRun() => StartSequence(PlayIn());

    // A note typed key by key into the casebook, stopping short of its end so the caret shows mid-sentence.
    private static IEnumerator<object?> TypeANote()
    {
        yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ScenarioShell/Casebook/Panel/Note"));
        string note = Localization.SelectedLocale.Code == "ja"
            ? "時計は四時四分前で止まっていた。\n錨の印の手紙は誰が書いた？　レンさんの店の合鍵を持つのは誰か"
            : "The clock stopped at four minutes to four.\nWho wrote the letter with the anchor? Ask who holds a key to Wrenn's shop";
        var keyboard = Engine.Input.InputSystem.GetDevice<Engine.Input.Keyboard>();
        // Walks text elements rather than chars, so a character made of several code units is
        // queued whole.
        var graphemes = System.Globalization.StringInfo.GetTextElementEnumerator(note);
        while (graphemes.MoveNext())
        {
            string grapheme = graphemes.GetTextElement();
            if (grapheme == "\n")
            {
                keyboard?.QueueEditKey(Engine.Input.TextEditKey.Enter);
            }
            else
            {
                keyboard?.QueueText(grapheme);
            }

            // One element is queued per frame; without a keyboard the loop still runs through the
            // note but types nothing.
            yield return null;
        }
    }

    private static ThinkingController? Thinking => ScenarioController.Instance?.thinkingController as ThinkingController;

    private IEnumerator<object?> PlayIn()
    {
        // There is no timeout: a blank count other than Blanks.Length, or a selector that never
        // gets buttons, keeps the sequence waiting here.
        yield return new WaitUntil(() => Thinking?.GetThinkingElements().FirstOrDefault() is { } page
            && page.Blanks().Count == Blanks.Length && SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>() is { selectorButtons.Count: > 0 });
        yield return PressPastTheIntro();
        if (state == ThinkingShowcaseState.Controls)
        {
            SceneObject.FindObjectOfType<ScenarioMenu>()?.ShowScenarioMenu();
            yield return new WaitForRealSeconds(0.5f);
            yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ScenarioShell/ScenarioMenu/Panel/ControllerLayout"));
            yield break;
        }

        // These states build on each other: Casebook goes on from the clue details, and
        // CasebookNote from the casebook page.
        if (state is ThinkingShowcaseState.ClueDetails or ThinkingShowcaseState.Casebook or ThinkingShowcaseState.CasebookNote)
        {
            yield return ShowDetailsOfAWordFromTheLetter();
            if (state != ThinkingShowcaseState.ClueDetails)
            {
                SceneObject.FindObjectOfType<ClueDetailsPanel>(includeInactive: true)?.Hide();
                SceneObject.FindObjectOfType<ScenarioMenu>()?.ShowScenarioMenu();
                yield return new WaitForRealSeconds(0.5f);
                yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ScenarioShell/ScenarioMenu/Panel/Casebook"));
                yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ScenarioShell/Casebook/Panel/Next"));
            }

            if (state == ThinkingShowcaseState.CasebookNote)
            {
                yield return TypeANote();
            }

            yield break;
        }

        var scenario = ScenarioController.Instance!;
        // Both words of each blank are collected, ten in all, because the fill loop below finds a
        // word by its key among the labels on screen.
        foreach (var blank in Blanks)
        {
            scenario.AddHint(blank.Answer);
            scenario.AddHint(blank.Wrong);
        }

        var story = Thinking!.GetThinkingElements()[0];
        yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        yield return PlayerTouch.Press(SelectorButton(story));
        // NearlySolved and MistakeCheck take the last arm: four right answers, with
        // hint_mrs_pargeter in pid_victim.
        var words = state switch
        {
            ThinkingShowcaseState.SideBySide or ThinkingShowcaseState.Undone => Blanks.Take(3).Select(blank => blank.Answer),
            ThinkingShowcaseState.Solved => Blanks.Select(blank => blank.Answer),
            _ => Blanks.Select((blank, i) => i == 3 ? blank.Wrong : blank.Answer),
        };
        // Zip stops at the shorter list, so with three words pid_victim and pid_cause stay empty.
        foreach (var (blank, word) in Blanks.Zip(words))
        {
            // The blank is pressed before the word so that the word has a blank to go to; the
            // active check passes over hidden labels with the same key.
            yield return PlayerTouch.Press(story.Blanks().FirstOrDefault(label => label.GetPuzzleId() == blank.PuzzleId)?.SceneObject);
            yield return PlayerTouch.Press(SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>()
                .FirstOrDefault(label => label.textKey == word && label.SceneObject.ActiveInHierarchy)?.SceneObject);
        }

        if (state == ThinkingShowcaseState.SideBySide)
        {
            // The second card's word, hint_saloon_clock, is handed out before its page is opened;
            // the page itself was added when the scene was built.
            EventHandler.Instance().Publish(new CardCollectionEvent(CardWords[1]));
            yield return PlayerTouch.Press(SelectorButton(Thinking.GetThinkingElement(CardPage)!));
        }
        else if (state == ThinkingShowcaseState.Undone)
        {
            yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ThinkingPanel/PageUndoBar/UndoButton"));
        }
        else if (state == ThinkingShowcaseState.MistakeCheck)
        {
            yield return PlayerTouch.Press(story.GetComponent<ThinkingElementHelp>()?.helpButton);
            // Looked up only after the help button's press has settled, since this search does not
            // ask for inactive objects.
            yield return PlayerTouch.Press(SceneObject.FindObjectOfType<ThinkingPanelHelpPopup>()?.checkForMistakesButton?.SceneObject);
        }
    }

    // The letter opened from its hotspot, a word tapped in it, the letter closed, the clue panel opened and the word held.
    private static IEnumerator<object?> ShowDetailsOfAWordFromTheLetter()
    {
        yield return PlayerTouch.Press(SceneObject.FindObjectsOfType<HotspotController>().FirstOrDefault(spot => spot.hotspotData.hotspotId == "hs_letter")?.SceneObject);
        yield return new WaitForRealSeconds(0.5f);
        yield return PlayerTouch.Press(SceneObject.FindObjectsOfType<DTTextHint>().FirstOrDefault(hint => hint.GetColletHintTextKey() == "hint_saloon_clock")?.SceneObject);
        // The null checks cover the controllers only; a missing "dlg_letter" key would throw and
        // end the sequence.
        yield return PlayerTouch.Press(ScenarioController.Instance?.explorationController?.dialogsDictionary["dlg_letter"].CloseDialogImage?.SceneObject);
        yield return new WaitForRealSeconds(1.5f);
        yield return PlayerTouch.Press(SceneObject.FindObjectOfType<OpenHintSelectionPanelButton>()?.SceneObject);
        // Shown by a direct call instead of a press, and searched for among inactive objects too,
        // as the panel may still be hidden.
        SceneObject.FindObjectOfType<ClueDetailsPanel>(includeInactive: true)?.Show("hint_saloon_clock");
    }

    // A showcase is about the pages: the first-play intro is pressed away once it has shown, and how-to-play closed.
    internal static IEnumerator<object?> PressPastTheIntro()
    {
        if (SceneObject.FindObjectOfType<TextIntroScreen>() is { blackoutImage: { } blackout } intro)
        {
            // The press waits until the text has finished displaying, and the fade that follows is
            // waited out before anything else is pressed.
            yield return new WaitUntil(() => !intro.displaying);
            yield return PlayerTouch.Press(blackout.SceneObject);
            yield return new WaitForRealSeconds(intro.fadeBlackoutDuration);
        }

        if (ScenarioController.Instance?.howToPlayPanel?.GetHolder() is { ActiveSelf: true } howToPlay)
        {
            // Next is looked up again each round, and the loop ends only when it is gone or
            // inactive, so it relies on the last page hiding it.
            while (howToPlay.FindChild("Panel/Next") is { ActiveSelf: true } next)
            {
                yield return PlayerTouch.Press(next);
            }

            yield return PlayerTouch.Press(howToPlay.FindChild("Panel/Close"));
        }
    }

    /// <summary>
    /// Null when no selector button belongs to the page, which PlayerTouch.Press then reports as
    /// not on screen.
    /// </summary>
    private static SceneObject? SelectorButton(ThinkingElement page) =>
        SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()?.selectorButtons.FirstOrDefault(button => button.GetThinkingElement() == page)?.SceneObject;
}
