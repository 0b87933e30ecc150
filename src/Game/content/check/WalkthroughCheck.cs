/*
 * Simulates a scenario step by step and reports what the steps cannot do. Run loads the
 * walkthrough, reports the steps that failed to parse, then hands the rest to Play on a new
 * instance. Play sends each step to the handler for its action, which either changes the shared
 * state (room, dialog stack, collected words, found items and the pages' fillings) or adds a
 * problem. Handlers return nothing, so a grown problem count is what tells Play to stop. Press
 * changes the state through Run(ActionData), and End, reached by the expect step, judges the
 * required pages.
 */
using Engine;

/// <summary>
/// Plays a scenario's walkthrough against its files, without a scene: hotspots are pressed in the
/// room or dialog on screen and run their actions (clue words, dialogs, rooms, items, cards; a locked one only
/// once its item is found), time buttons
/// move within their strip, clue words are tapped in the open dialog's texts, words are placed into and
/// swapped between blanks of discovered pages, mistake checks are spent on filled pages, and at the
/// expected end every blank of every required page holds its answer. Each step that cannot be done is one problem.
/// </summary>
internal sealed class WalkthroughCheck
{
    private readonly ScenarioUnderCheck scenario;
    private readonly WalkthroughPages pages;
    private readonly Stack<ExplorationElementSetupData> dialogs = new();
    private readonly HashSet<string> collected = new(StringComparer.Ordinal);
    /// <summary>
    /// Spot is an index over the clue words of all the dialog's texts in order. Entries outlast
    /// closing the dialog, so reopening it does not make a tapped word available again.
    /// </summary>
    private readonly HashSet<(string Dialog, int Spot)> tapped = new();
    private readonly HashSet<string> items = new(StringComparer.Ordinal);
    private ExplorationElementSetupData? room;
    private bool ended;

    private WalkthroughCheck(ScenarioUnderCheck scenario)
    {
        this.scenario = scenario;
        pages = new WalkthroughPages(scenario);
        // Play starts in the first background element; room stays null when there is none, and a
        // press with no dialog open is then reported.
        room = scenario.Elements.FirstOrDefault(element => element.type == ExplorationElementType.Background);
        foreach (var hint in scenario.Setup.automaticallyAddedHints)
        {
            Collect(hint.Key);
        }
    }

    private ContentProblems Problems => scenario.Data.Problems;

    public static void Run(ScenarioUnderCheck scenario)
    {
        var file = scenario.Place(Walkthrough.FileName);
        var walkthrough = LoadLog.Collect(scenario.Data.Problems, file.File, () => Walkthrough.Load(scenario.SceneName));
        if (walkthrough == null)
        {
            // A file that is there but cannot be read has said why already.
            if (!Resources.Exists(file.File))
            {
                scenario.Data.Problems.Add(file, "is missing: the scenario has no steps that solve it");
            }

            return;
        }

        foreach (var (number, fault) in walkthrough.faults)
        {
            scenario.Data.Problems.Add(file.Inner("", ("steps", number - 1)), fault);
        }

        // Unreadable steps are absent from walkthrough.steps, so the play goes on without them and
        // a later step can fail for want of one.
        new WalkthroughCheck(scenario).Play(walkthrough, file);
    }

    // The first step that cannot be done ends the play: every later one would fail because of it.
    private void Play(Walkthrough walkthrough, ContentPlace file)
    {
        foreach (var step in walkthrough.steps)
        {
            // The list may already hold problems from before this step, so only growth counts: 7
            // before and 8 after means this step failed.
            var found = Problems.All.Count;
            var place = file.Inner($"step {step.Number} \"{step.Text}\"", ("steps", step.Number - 1));
            if (ended)
            {
                Problems.Add(place, "comes after the end");
                return;
            }

            switch (step.Action)
            {
                case WalkthroughAction.Press: Press(step.Target, place); break;
                case WalkthroughAction.Tap: Tap(step.Target, place); break;
                case WalkthroughAction.Close: Close(step.Target, place); break;
                case WalkthroughAction.Time: Time(step.Target, place); break;
                case WalkthroughAction.Place: PlaceWord(step.Target, step.Word, place); break;
                case WalkthroughAction.Swap: Swap(step.Target, step.Word, place); break;
                case WalkthroughAction.Check: Check(step.Target, place); break;
                case WalkthroughAction.Expect: End(place); break;
            }

            if (Problems.All.Count > found)
            {
                return;
            }
        }

        if (!ended)
        {
            // Reached only when no step failed, so a walkthrough with no readable steps is
            // reported here too.
            Problems.Add(file, $"does not end with \"expect {WalkthroughStep.ScenarioComplete}\"");
        }
    }

    private void Press(string hotspotId, ContentPlace place)
    {
        // An open dialog covers the room: room hotspots cannot be pressed until the last dialog is
        // closed.
        var element = dialogs.Count > 0 ? dialogs.Peek() : room;
        var hotspot = element?.hotspots.FirstOrDefault(candidate => candidate.hotspotId == hotspotId);
        if (hotspot == null)
        {
            Problems.Add(place, $"\"{element?.id ?? "no room"}\" on screen has no hotspot \"{hotspotId}\"");
            return;
        }

        // A shut hotspot only shows its remark.
        var actions = hotspot.hotspotLock is { } shut && !items.Contains(shut.itemId) ? shut.LockedActions : hotspot.hotspotActions;
        // The list is chosen before any action runs, so an item found during this press can open
        // the lock only on a later press.
        foreach (var action in actions)
        {
            Run(action);
        }
    }

    private void Run(ActionData action)
    {
        // Action types without a case, and cases whose guard fails, do nothing and add no problem;
        // an OpenDialog whose element is not a dialog leaves the stack as it was.
        switch (action.actionType)
        {
            case ActionType.AddHint:
                Collect(action.actionValue);
                break;
            case ActionType.OpenDialog when scenario.Element(action.actionValue) is { type: ExplorationElementType.Dialog } dialog:
                dialogs.Push(dialog);
                break;
            case ActionType.DiscoverItem:
                // The item does two things: it opens locks that ask for it, and it discovers each
                // page with a slot for it.
                items.Add(action.actionValue);
                pages.Discover(action.actionValue);
                break;
            case ActionType.CardCollection:
                pages.CollectCard(action.actionValue);
                break;
            case ActionType.Navigation_Time:
                MoveTo(action.actionValue);
                break;
            // A direction counts only from the room its move starts in; with another room on
            // screen the action is ignored.
            case ActionType.Navigation_Up or ActionType.Navigation_Down or ActionType.Navigation_Left or ActionType.Navigation_Right
                when action.roomMove is { } move && move.From == room?.id:
                MoveTo(move.To);
                break;
        }
    }

    private void MoveTo(string roomId)
    {
        // An id that is not a background element leaves the room unchanged, without a problem.
        if (scenario.Element(roomId) is { type: ExplorationElementType.Background } target)
        {
            room = target;
        }
    }

    /// <summary>
    /// Needs no open dialog and one strip that holds both the target and the current room. Naming
    /// the current room itself passes if a strip has it, and changes nothing.
    /// </summary>
    private void Time(string roomId, ContentPlace place)
    {
        if (dialogs.Count > 0)
        {
            Problems.Add(place, $"the dialog \"{dialogs.Peek().id}\" is open");
        }
        else if (!scenario.Layout.timeStrips.Any(strip => strip.rooms.Contains(roomId) && strip.rooms.Contains(room?.id ?? "")))
        {
            Problems.Add(place, $"the room on screen \"{room?.id ?? "none"}\" has no time button for \"{roomId}\" (scene.yaml timeStrips)");
        }
        else
        {
            MoveTo(roomId);
        }
    }

    private void Tap(string hintKey, ContentPlace place)
    {
        if (dialogs.Count == 0)
        {
            Problems.Add(place, "no dialog is open");
            return;
        }

        var dialog = dialogs.Peek();
        var spots = dialog.textKeys.SelectMany(text => scenario.Markup(text).Hints).ToList();
        // Takes the lowest matching index not yet tapped, or -1 when none is left. With clue words
        // A, B, A, tapping A gives 0, then 2, then -1.
        var spot = Enumerable.Range(0, spots.Count).Where(i => spots[i].Value == hintKey && !tapped.Contains((dialog.id, i))).DefaultIfEmpty(-1).First();
        if (spot < 0)
        {
            Problems.Add(place, $"the open dialog \"{dialog.id}\" has no clue word \"{hintKey}\" left to tap");
            return;
        }

        tapped.Add((dialog.id, spot));
        foreach (var word in spots[spot].CollectedWords)
        {
            Collect(word);
        }
    }

    private void Close(string dialogId, ContentPlace place)
    {
        if (dialogs.Count == 0 || dialogs.Peek().id != dialogId)
        {
            Problems.Add(place, dialogs.Count == 0 ? "no dialog is open" : $"the open dialog is \"{dialogs.Peek().id}\"");
            return;
        }

        dialogs.Pop();
    }

    private void PlaceWord(string blankId, string word, ContentPlace place)
    {
        if (ShownPageOf(blankId, place) is not { } page)
        {
            return;
        }

        // Puzzle reads the dictionary directly and would throw on an unknown id; ShownPageOf
        // returns a page only for blanks with puzzle data, so it must come first.
        var blank = pages.Puzzle(blankId);
        var type = scenario.Data.ClueWords.GetHintTypeForString(word);
        if (page.kind == ThinkingPageKind.CardGame_JustOrder)
        {
            Problems.Add(place, $"the cards of \"{page.thinkingElementName}\" arrive by themselves and are only put in order (swap)");
        }
        else if (!collected.Contains(word))
        {
            Problems.Add(place, $"\"{word}\" has not been collected by then");
        }
        else if (!SolutionsCheck.Fits(type, blank.hintType))
        {
            Problems.Add(place, $"a {type} word does not fit the blank, which takes {blank.hintType}");
        }
        else
        {
            // The word stays in collected, so it can be placed again elsewhere, and a blank that
            // already holds a word is not refused.
            pages.Fill(page, blankId, word);
        }
    }

    // The dragged blank's word goes to the target, and the target's word (if any) comes back.
    private void Swap(string fromId, string toId, ContentPlace place)
    {
        if (ShownPageOf(fromId, place) is not { } page || ShownPageOf(toId, place) is not { } target)
        {
            return;
        }

        // Both words are read before either blank is written; otherwise the first Fill would
        // overwrite the word that has to come back. An empty target gives "", which leaves the
        // dragged blank empty.
        var (moved, returned) = (pages.WordIn(fromId), pages.WordIn(toId));
        if (target != page)
        {
            Problems.Add(place, $"\"{fromId}\" and \"{toId}\" are on different pages");
        }
        else if (fromId == toId)
        {
            Problems.Add(place, "swaps a blank with itself");
        }
        else if (moved.Length == 0)
        {
            Problems.Add(place, $"the blank \"{fromId}\" is empty");
        }
        else
        {
            pages.Fill(page, toId, moved);
            pages.Fill(page, fromId, returned);
        }
    }

    /// <summary>
    /// SpendCheck counts a use even as it tests, so it stands last: a check refused for another
    /// reason uses none up. A page without blanks counts as solved.
    /// </summary>
    private void Check(string pageName, ContentPlace place)
    {
        var page = pages.Page(pageName);
        if (page == null)
        {
            Problems.Add(place, $"there is no page \"{pageName}\"");
        }
        else if (!pages.IsDiscovered(page))
        {
            Problems.Add(place, $"the page \"{pageName}\" is not discovered by then");
        }
        else if (pages.Blanks(page).FirstOrDefault(blank => pages.WordIn(blank).Length == 0) is { } empty)
        {
            Problems.Add(place, $"the blank \"{empty}\" is still empty");
        }
        else if (pages.IsSolved(page))
        {
            Problems.Add(place, "the page is solved by then: it shows no help button to check it");
        }
        else if (!pages.SpendCheck(page))
        {
            Problems.Add(place, $"the page has no mistake check left (it has {ThinkingElementHelp.DefaultMistakeChecks})");
        }
    }

    /// <summary>
    /// Null means a problem has already been added, whether the blank has no page or its page is
    /// undiscovered, so callers just return.
    /// </summary>
    private ThinkingPageData? ShownPageOf(string blankId, ContentPlace place)
    {
        var page = pages.PageOf(blankId);
        if (page == null)
        {
            Problems.Add(place, $"no deduction page has a blank \"{blankId}\" with puzzle data");
        }
        else if (!pages.IsDiscovered(page))
        {
            Problems.Add(place, $"the page \"{page.thinkingElementName}\" is not discovered by then (an item on it is found by a DiscoverItem hotspot)");
            return null;
        }

        return page;
    }

    // Each required page is judged by the checker's own rules; optional pages may stay as they are.
    private void End(ContentPlace place)
    {
        ended = true;
        foreach (var page in pages.Pages.Where(page => page.isRequiredForSolution))
        {
            var verdicts = pages.Verdicts(page);
            // PageOf gives a blank listed on two pages to the first one and a blank without puzzle
            // data to none, so such a blank is judged once or not at all.
            foreach (var blank in pages.Blanks(page).Where(blank => pages.PageOf(blank) == page))
            {
                var word = pages.WordIn(blank);
                if (word.Length == 0)
                {
                    Problems.Add(place, $"the blank \"{blank}\" is still empty");
                }
                else if (!verdicts.GetValueOrDefault(blank))
                {
                    // A blank the checker gave no verdict on counts as wrong, since the lookup
                    // defaults to false.
                    Problems.Add(place, $"the blank \"{blank}\" holds \"{word}\", which is not its answer");
                }
            }
        }
    }

    /// <summary>
    /// The set holds the key GetCollectedHintKey returns, not the one passed in, and PlaceWord
    /// tests against that; collecting a key twice changes nothing.
    /// </summary>
    private void Collect(string word) => collected.Add(scenario.Data.ClueWords.GetCollectedHintKey(word));
}
