using Engine;
using Engine.UI;

/// <summary>
/// Plays walkthrough steps in a scenario scene as a player does, with the given hands (the mouse, the keys or
/// a pad): presses on hotspots, time buttons, clue words, the thinking panel's arrow, the page selector,
/// blanks, the clue panel and a page's help button; Back to close a close-up or put a page back; moving a
/// word or card from blank to blank.
/// </summary>
public sealed class WalkthroughPlayer(HeadlessHost host, WalkthroughHands hands)
{
    private const double SettleSeconds = 0.6;
    private const int RoomChangeFrames = 600;
    private const int MaxBacks = 3;

    /// <summary>Plays with the mouse.</summary>
    public WalkthroughPlayer(HeadlessHost host)
        : this(host, new PointerHands(host))
    {
    }

    /// <summary>
    /// Plays one step; returns what it showed worth printing (the verdict of a mistake check), else "".
    /// Throws <see cref="WalkthroughFailed"/> naming the step when it cannot be done.
    /// </summary>
    public string Play(WalkthroughStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        switch (step.Action)
        {
            case WalkthroughAction.Press:
                Press(step, step.Target, OpenDialog()?.SceneObject ?? VisibleRoom(step));
                break;
            case WalkthroughAction.Time:
                Press(step, TimeButtonId(step.Target), VisibleRoom(step));
                break;
            case WalkthroughAction.Tap:
                var clue = OpenDialog()?.GetHints().FirstOrDefault(hint => hint.collectHintTextKey == step.Target && !hint.isCollected);
                Click(clue?.touchArea?.SceneObject ?? throw Failed(step, "no such clue word left to tap in the open dialog"), step);
                break;
            case WalkthroughAction.Close:
                if (OpenDialog()?.ExplorationElementId != step.Target)
                {
                    throw Failed(step, $"the open dialog is '{OpenDialog()?.ExplorationElementId}'");
                }

                // A remark in front goes first, then the close-up.
                for (var backs = 0; backs < MaxBacks && OpenDialog()?.ExplorationElementId == step.Target; backs++)
                {
                    Naming(step, hands.Back);
                }

                if (OpenDialog()?.ExplorationElementId == step.Target)
                {
                    throw Failed(step, "the dialog did not close");
                }

                break;
            case WalkthroughAction.Place:
                Place(step);
                break;
            case WalkthroughAction.Swap:
                Swap(step);
                break;
            case WalkthroughAction.Check:
                return Check(step);
            case WalkthroughAction.Expect:
                // The last page's solved moment plays before the scenario completes.
                if (!host.StepUntil(() => ScenarioController.Instance is { isScenarioSavedAsCompleted: true }, (int)((ThinkingController.solvedMomentSeconds + 1) / host.FixedDelta)))
                {
                    throw Failed(step, "the scenario is not complete");
                }

                break;
        }

        return string.Empty;
    }

    /// <summary>The id of the time-strip button that leads to <paramref name="roomId"/>.</summary>
    public static string TimeButtonId(string roomId) => "time_" + roomId;

    // A hotspot that leads to another room is done when that room alone is on screen.
    private void Press(WalkthroughStep step, string hotspotId, SceneObject within)
    {
        LeaveThinking(step);
        var hotspot = Hotspot(step, hotspotId, within);
        var from = RoomOnScreen();
        var to = hotspot.hotspotData.hotspotActions.Select(action => DestinationOf(action, from)).LastOrDefault(room => room.Length > 0);
        Click(hotspot.SceneObject, step);
        if (to is not null && to != from && !host.StepUntil(() => RoomOnScreen() == to && OnlyOneRoomShown(), RoomChangeFrames))
        {
            throw Failed(step, $"'{to}' did not come on screen");
        }
    }

    private static string DestinationOf(ActionData action, string from) =>
        action.actionType == ActionType.Navigation_Time ? action.actionValue
        : action.MovesToNeighbour && action.roomMove is { } move && move.From == from ? move.To
        : string.Empty;

    private void Place(WalkthroughStep step)
    {
        var page = PageWithBlank(step, step.Target);
        Focus(page, step);
        Click(Blank(page, step.Target, step).SceneObject, step);
        var word = ShownWord(step.Word) ?? TurnToWord(step) ?? throw Failed(step, $"the clue panel shows no '{step.Word}'");
        Click(word.SceneObject, step);
        if (Blank(page, step.Target, step).textKey != step.Word)
        {
            throw Failed(step, $"the blank holds '{Blank(page, step.Target, step).textKey}'");
        }
    }

    private static DTDropInLabelHintSelection? ShownWord(string word) =>
        SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>().FirstOrDefault(label => label.textKey == word && label.SceneObject.ActiveInHierarchy);

    // Words that fit a blank can fill more than one page of the clue panel: its page tabs are pressed in turn
    // until the word shows.
    private DTDropInLabelHintSelection? TurnToWord(WalkthroughStep step)
    {
        foreach (var tab in SceneObject.FindObjectsOfType<HintSelectionTab>().Where(tab => tab.SceneObject.ActiveInHierarchy).OrderBy(tab => tab.pageIndex).ToList())
        {
            Click(tab.SceneObject, step);
            if (ShownWord(step.Word) is { } word)
            {
                return word;
            }
        }

        return null;
    }

    private void Swap(WalkthroughStep step)
    {
        var page = PageWithBlank(step, step.Target);
        var (from, to) = (Blank(page, step.Target, step), Blank(page, step.Word, step));
        var (first, second) = (from.textKey, to.textKey);
        if (first.Length == 0)
        {
            throw Failed(step, $"the blank '{step.Target}' is empty");
        }

        Focus(page, step);
        Naming(step, () => hands.Swap(from.SceneObject, to.SceneObject));
        if ((Blank(page, step.Target, step).textKey, Blank(page, step.Word, step).textKey) != (second, first))
        {
            throw Failed(step, $"the blanks hold '{Blank(page, step.Target, step).textKey}' and '{Blank(page, step.Word, step).textKey}'");
        }
    }

    private string Check(WalkthroughStep step)
    {
        var page = Thinking(step).GetThinkingElement(step.Target) ?? throw Failed(step, "no such page");
        var help = page.GetComponent<ThinkingElementHelp>() ?? throw Failed(step, "the page has no mistake checks");
        if (page.Blanks().FirstOrDefault(blank => blank.textKey.Length == 0) is { } empty)
        {
            throw Failed(step, $"the blank '{empty.GetPuzzleId()}' is empty");
        }

        if (!help.GetMistakeChecksAvailable())
        {
            throw Failed(step, "the page has no mistake check left");
        }

        Focus(page, step);
        Click(help.helpButton ?? throw Failed(step, "the page has no help button"), step);
        MistakeCheckerEventData? verdict = null;
        void Record(MistakeCheckerEvent check)
        {
            if (check.Data.thinkingElementName == step.Target)
            {
                verdict = check.Data with { puzzleMistakeCheckResults = new Dictionary<string, bool>(check.Data.puzzleMistakeCheckResults) };
            }
        }

        EventHandler.Instance().SubscribeTo<MistakeCheckerEvent>(Record);
        try
        {
            var popup = SceneObject.FindObjectOfType<ThinkingPanelHelpPopup>() ?? throw Failed(step, "the scene has no help popup");
            Click(popup.checkForMistakesButton?.SceneObject ?? throw Failed(step, "the help popup has no check button"), step);
        }
        finally
        {
            EventHandler.Instance().UnsubscribeFrom<MistakeCheckerEvent>(Record);
        }

        host.AdvanceSeconds(SettleSeconds);
        if (verdict is null)
        {
            throw Failed(step, "the check gave no verdict");
        }

        var wrong = verdict.puzzleMistakeCheckResults.Where(result => !result.Value).Select(result => result.Key).ToList();
        return $"{verdict.correctAnswers} of {verdict.totalNoOfPuzzles} right" + (wrong.Count > 0 ? ", wrong: " + string.Join(", ", wrong) : "");
    }

    // Back to the room as a player goes: Back puts each focused page back, then the arrow slides the thinking
    // panel away.
    private void LeaveThinking(WalkthroughStep step)
    {
        if (!ScenarioController.Instance!.isThinkingPanelVisable)
        {
            return;
        }

        for (var pages = Thinking(step).GetFoccusedThinkingElements().Count; pages > 0; pages--)
        {
            Naming(step, hands.Back);
        }

        Click(ThinkingPanelArrow(step), step);
        if (ScenarioController.Instance.isThinkingPanelVisable)
        {
            throw Failed(step, "the thinking panel did not close");
        }
    }

    // Opens the thinking panel and brings the page to the front through its selector button.
    private void Focus(ThinkingElement page, WalkthroughStep step)
    {
        if (!ScenarioController.Instance!.isThinkingPanelVisable)
        {
            Click(ThinkingPanelArrow(step), step);
        }

        if (!page.IsDiscovered)
        {
            throw Failed(step, $"the page '{page.thinkingElementName}' is not discovered yet");
        }

        if (!page.IsFocussedElement())
        {
            var selector = SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>() ?? throw Failed(step, "no page selector");
            var button = selector.selectorButtons.FirstOrDefault(candidate => candidate.GetThinkingElement() == page)
                ?? throw Failed(step, $"the page '{page.thinkingElementName}' has no selector button (not discovered yet?)");
            Click(button.SceneObject, step);
        }
    }

    private SceneObject ThinkingPanelArrow(WalkthroughStep step) =>
        host.FindObject("ScenarioCanvas/ThinkingPanel/SwitchArrow") ?? throw Failed(step, "no thinking panel arrow");

    private static ThinkingController Thinking(WalkthroughStep step) =>
        ScenarioController.Instance?.GetThinkingController() as ThinkingController ?? throw Failed(step, "the scene has no thinking pages");

    private static ThinkingElement PageWithBlank(WalkthroughStep step, string puzzleId) =>
        Thinking(step).GetThinkingElements().FirstOrDefault(element => element.Blanks().Any(blank => blank.GetPuzzleId() == puzzleId))
        ?? throw Failed(step, $"no page holds the blank '{puzzleId}'");

    private static DTDropinLabel Blank(ThinkingElement page, string puzzleId, WalkthroughStep step) =>
        page.Blanks().FirstOrDefault(blank => blank.GetPuzzleId() == puzzleId) ?? throw Failed(step, $"the page has no blank '{puzzleId}'");

    private void Click(SceneObject target, WalkthroughStep step)
    {
        if (!target.ActiveInHierarchy)
        {
            throw Failed(step, $"'{target.Name}' is not on screen");
        }

        PutAwayTutorialNotes(step);
        Naming(step, () => hands.Press(target));
    }

    // A player reads a tutorial note that has come up and puts it away before the next move.
    private void PutAwayTutorialNotes(WalkthroughStep step)
    {
        foreach (var note in SceneObject.FindObjectsOfType<TutorialPopup>().Where(note => note.holder is { ActiveInHierarchy: true }))
        {
            var button = note.holder!.FindChild("GotIt") ?? throw Failed(step, $"the tutorial note '{note.tutorialId}' has no button to put it away");
            Naming(step, () => hands.Press(button));
        }
    }

    // What the hands could not do, told as the step that asked for it.
    private static void Naming(WalkthroughStep step, Action play)
    {
        try
        {
            play();
        }
        catch (WalkthroughFailed failure)
        {
            throw Failed(step, failure.Message);
        }
    }

    private static ExplorationDialog? OpenDialog() =>
        ExplorationController.Instance?.dialogsDictionary.Values.FirstOrDefault(dialog => dialog.SceneObject.ActiveInHierarchy);

    private static string RoomOnScreen() => ScenarioController.Instance?.VisibleRoom()?.explorationElementData.id ?? string.Empty;

    private static bool OnlyOneRoomShown() => ExplorationController.Instance?.backgrounds.Count(room => room.ActiveSelf) == 1;

    private static SceneObject VisibleRoom(WalkthroughStep step) =>
        ScenarioController.Instance?.VisibleRoom()?.SceneObject ?? throw Failed(step, "no room is on screen");

    private static HotspotController Hotspot(WalkthroughStep step, string hotspotId, SceneObject within) =>
        within.GetComponentsInChildren<HotspotController>().FirstOrDefault(hotspot => hotspot.hotspotData.hotspotId == hotspotId)
        ?? throw Failed(step, $"no hotspot '{hotspotId}' in '{within.Name}'");

    private static WalkthroughFailed Failed(WalkthroughStep step, string why) => new($"step {step.Number} '{step.Text}': {why}");
}
