/// <summary>
/// Plays a scenario's walkthrough against its files, without a scene: hotspots are pressed in the
/// room or dialog on screen and run their actions, clue words are tapped in the open dialog's texts,
/// words are placed into blanks that take them, and at the expected end every blank of every page
/// holds an answer. Each step that cannot be done is one problem.
/// </summary>
internal sealed class WalkthroughCheck
{
    private readonly ScenarioUnderCheck scenario;
    private readonly Stack<ExplorationElementSetupData> dialogs = new();
    private readonly HashSet<string> collected = new(StringComparer.Ordinal);
    private readonly HashSet<(string Dialog, int Spot)> tapped = new();
    private readonly Dictionary<string, string> placed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PuzzleData> blanks;
    private ExplorationElementSetupData? room;
    private bool ended;

    private WalkthroughCheck(ScenarioUnderCheck scenario)
    {
        this.scenario = scenario;
        room = scenario.Elements.FirstOrDefault(element => element.type == ExplorationElementType.Background);
        var puzzles = scenario.Content.solutionData?.puzzles ?? [];
        blanks = scenario.Content.storyPostCardLabels
            .SelectMany(page => scenario.Markup(new LocalizedString(page.LocalizationTableName, page.LocalizationTextKey)).Labels)
            .Select(label => puzzles.FirstOrDefault(puzzle => puzzle.pid == label.Value))
            .OfType<PuzzleData>()
            .DistinctBy(puzzle => puzzle.pid)
            .ToDictionary(puzzle => puzzle.pid, StringComparer.Ordinal);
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
            scenario.Data.Problems.Add(file, "is missing: the scenario has no steps that solve it");
            return;
        }

        foreach (var fault in walkthrough.faults)
        {
            scenario.Data.Problems.Add(file, fault);
        }

        new WalkthroughCheck(scenario).Play(walkthrough, file);
    }

    private void Play(Walkthrough walkthrough, ContentPlace file)
    {
        foreach (var step in walkthrough.steps)
        {
            var place = file.Inner($"step {step.Number} \"{step.Text}\"");
            if (ended)
            {
                Problems.Add(place, "comes after the end");
            }

            switch (step.Action)
            {
                case WalkthroughAction.Press: Press(step.Target, place); break;
                case WalkthroughAction.Tap: Tap(step.Target, place); break;
                case WalkthroughAction.Close: Close(step.Target, place); break;
                case WalkthroughAction.Place: PlaceWord(step.Target, step.Word, place); break;
                case WalkthroughAction.Expect: End(place); break;
            }
        }

        if (!ended)
        {
            Problems.Add(file, $"does not end with \"expect {WalkthroughStep.ScenarioComplete}\"");
        }
    }

    private void Press(string hotspotId, ContentPlace place)
    {
        var element = dialogs.Count > 0 ? dialogs.Peek() : room;
        var hotspot = element?.hotspots.FirstOrDefault(candidate => candidate.hotspotId == hotspotId);
        if (hotspot == null)
        {
            Problems.Add(place, $"\"{element?.id ?? "no room"}\" on screen has no hotspot \"{hotspotId}\"");
            return;
        }

        foreach (var action in hotspot.hotspotActions)
        {
            Run(action);
        }
    }

    private void Run(ActionData action)
    {
        switch (action.actionType)
        {
            case ActionType.AddHint:
                Collect(action.actionValue);
                break;
            case ActionType.OpenDialog when scenario.Element(action.actionValue) is { type: ExplorationElementType.Dialog } dialog:
                dialogs.Push(dialog);
                break;
            case ActionType.Navigation_Time:
                MoveTo(action.actionValue);
                break;
            case ActionType.Navigation_Up or ActionType.Navigation_Down or ActionType.Navigation_Left or ActionType.Navigation_Right
                when action.actionValue.Split('>') is [var from, var to] && from == room?.id:
                MoveTo(to);
                break;
        }
    }

    private void MoveTo(string roomId)
    {
        if (scenario.Element(roomId) is { type: ExplorationElementType.Background } target)
        {
            room = target;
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
        if (!blanks.TryGetValue(blankId, out var blank))
        {
            Problems.Add(place, $"no deduction page has a blank \"{blankId}\" with puzzle data");
            return;
        }

        var type = scenario.Data.ClueWords.GetHintTypeForString(word);
        if (!collected.Contains(word))
        {
            Problems.Add(place, $"\"{word}\" has not been collected by then");
        }
        else if (!SolutionsCheck.Fits(type, blank.hintType))
        {
            Problems.Add(place, $"a {type} word does not fit the blank, which takes {blank.hintType}");
        }
        else
        {
            placed[blankId] = word;
        }
    }

    // Unique blanks need their one answer; the blanks of a group each need a different answer of the group.
    private void End(ContentPlace place)
    {
        ended = true;
        foreach (var group in blanks.Values.GroupBy(blank => blank.groupid == SolutionsCheck.SingleAnswerGroup ? blank.pid : blank.groupid))
        {
            var used = new HashSet<string>(StringComparer.Ordinal);
            foreach (var blank in group)
            {
                var word = placed.GetValueOrDefault(blank.pid, "");
                var answers = blank.groupid == SolutionsCheck.SingleAnswerGroup ? blank.possibleAnswers.Take(1) : blank.possibleAnswers;
                if (word.Length == 0)
                {
                    Problems.Add(place, $"the blank \"{blank.pid}\" is still empty");
                }
                else if (!answers.Contains(word, StringComparer.Ordinal) || !used.Add(word))
                {
                    Problems.Add(place, $"the blank \"{blank.pid}\" holds \"{word}\", which is not its answer");
                }
            }
        }
    }

    private void Collect(string word) => collected.Add(scenario.Data.ClueWords.GetCollectedHintKey(word));
}
