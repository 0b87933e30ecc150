/*
 * Plays the scenario forward to the moment named by `step`, in one sequence started on the first
 * run. After the pages and selector exist and the intro is pressed away, a switch opens the
 * letter, opens a page or fills a page wrongly. The blanks' words and the way past the intro come
 * from ThinkingShowcaseDirector, so changes there also alter these scenes.
 */
using Engine;

namespace Showcase;

/// <summary>Plays a new player's first minutes up to a tutorial step, by the presses a player makes.</summary>
internal sealed class TutorialDemoDirector : Component
{
    public TutorialDemoStep step;

    private static ThinkingController? Thinking => ScenarioController.Instance?.thinkingController as ThinkingController;

    protected override void OnFirstRun() => StartSequence(PlayIn());

    private IEnumerator<object?> PlayIn()
    {
        // Only asks for a first page and a selector button, not a blank count, so the wait also
        // suits the second scenario used for Cards.
        yield return new WaitUntil(() => Thinking?.GetThinkingElements().FirstOrDefault() is not null
            && SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>() is { selectorButtons.Count: > 0 });
        yield return ThinkingShowcaseDirector.PressPastTheIntro();
        // Hotspot has no case: its scene stops in the room once the intro is gone.
        switch (step)
        {
            case TutorialDemoStep.Phrase or TutorialDemoStep.Drag:
                yield return PlayerTouch.Press(Hotspot("hs_letter"));
                // Drag goes one step further than Phrase, zooming the letter after giving it half
                // a second to open.
                if (step == TutorialDemoStep.Drag)
                {
                    yield return new WaitForRealSeconds(0.5f);
                    yield return PlayerTouch.Press(ScenarioController.Instance?.explorationController?.dialogsDictionary["dlg_letter"].SceneObject.FindChild("Frame/ZoomButton"));
                }

                break;
            case TutorialDemoStep.NoClues:
                yield return OpenPage(Thinking!.GetThinkingElements()[0]);
                break;
            case TutorialDemoStep.Incorrect:
                yield return FillWrongTwice();
                break;
            case TutorialDemoStep.Cards:
                yield return OpenPage(Thinking!.GetThinkingElement("ThinkingElement_Evening")!);
                break;
        }
    }

    // The page filled with one wrong word, then a second blank changed to a wrong word: two wrong verdicts.
    private static IEnumerator<object?> FillWrongTwice()
    {
        var scenario = ScenarioController.Instance!;
        var blanks = ThinkingShowcaseDirector.Blanks;
        foreach (var blank in blanks)
        {
            scenario.AddHint(blank.Answer);
            scenario.AddHint(blank.Wrong);
        }

        var story = Thinking!.GetThinkingElements()[0];
        yield return OpenPage(story);
        // Six placements: the first five fill the page with hint_mrs_pargeter wrong at index 3,
        // then hint_ink_blot replaces the right word in pid_sign, leaving the page full with two
        // wrong words.
        var words = blanks.Select((blank, i) => (blank.PuzzleId, i == 3 ? blank.Wrong : blank.Answer)).Append((blanks[0].PuzzleId, blanks[0].Wrong));
        foreach (var (puzzleId, word) in words)
        {
            yield return PlayerTouch.Press(story.Blanks().FirstOrDefault(label => label.GetPuzzleId() == puzzleId)?.SceneObject);
            yield return PlayerTouch.Press(SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>()
                .FirstOrDefault(label => label.textKey == word && label.SceneObject.ActiveInHierarchy)?.SceneObject);
        }
    }

    private static IEnumerator<object?> OpenPage(ThinkingElement page)
    {
        // The panel is opened first, because the selector button must be active on screen to be
        // pressed.
        yield return PlayerTouch.Press(SceneObject.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        yield return PlayerTouch.Press(SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()?.selectorButtons.FirstOrDefault(button => button.GetThinkingElement() == page)?.SceneObject);
    }

    private static SceneObject? Hotspot(string id) =>
        SceneObject.FindObjectsOfType<HotspotController>().FirstOrDefault(spot => spot.hotspotData.hotspotId == id)?.SceneObject;
}
