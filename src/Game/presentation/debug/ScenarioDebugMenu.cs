using Engine;
using Engine.Input;

/// <summary>
/// The developer's shortcuts in a running scenario: complete it, collect every clue word, discover every page,
/// fill the focused page with its answers, jump to a room or time, simulate a logout, delete the cloud save and
/// reset everything. Only a developer build or --debug puts it in the scene; F9 opens and closes it.
/// </summary>
public sealed class ScenarioDebugMenu : Component
{
    public Action? onResetAllButton;
    public SceneObject? quorvexCloudDeleteButton;

    /// <summary>The menu's panel, shown and hidden.</summary>
    public SceneObject? menuRoot;

    private bool keyWasDown;

    public bool IsShown => menuRoot is { ActiveSelf: true };

    public void Show(Action? onResetAll)
    {
        EventHandler.Instance().Publish(new ScenarioDebugMenuOpenedEvent(true));
        menuRoot?.SetActive(true);
        quorvexCloudDeleteButton?.SetActive(true);
        onResetAllButton = onResetAll;
    }

    public void Hide()
    {
        menuRoot?.SetActive(false);
        EventHandler.Instance().Publish(new ScenarioDebugMenuOpenedEvent(false));
    }

    public void OnShowCompletionDialog()
    {
        ScenarioController.Instance?.OnScenarioCompleted("debugMenu");
        Hide();
    }

    public void OnResetAllButton()
    {
        onResetAllButton?.Invoke();
        Hide();
        EngineHost.Current?.Quit();
    }

    /// <summary>
    /// Every clue word of the case, collected as a player collects a word: each distinct possible answer of its
    /// puzzles in first-seen order, then every other word its start, hotspots and texts hand out (the traps too).
    /// </summary>
    public void OnAddAllHints()
    {
        if (ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        var handedOut = ScenarioClueWords.HandedOut(scenario.scenarioSetupData, TextDef.GetText);
        foreach (var word in AllAnswers().Concat(handedOut).Where(word => word.Length > 0).Distinct(StringComparer.Ordinal))
        {
            scenario.AddHint(word);
        }
    }

    public void OnAllTinkingElementDiscovered()
    {
        foreach (var page in Pages())
        {
            page.SetDiscovered(true);
        }
    }

    public void OnSimulatePlayerLogout() =>
        EventHandler.Instance().Publish(new PlayerProfileLogoutEvent(null, GameGlobals.LOCALUSER, string.Empty, string.Empty));

    public void OnQuorvexDeletedCloudSave() => EventHandler.Instance().Publish(new RequestCloudDelete());

    /// <summary>
    /// Fills the focused page as a player does: press each blank, then its answer in the clue panel that opens
    /// for it. A blank whose answer the panel does not show (not collected yet) is left, with a log line.
    /// </summary>
    public void OnFillFocusedPage()
    {
        var page = SceneServices.Find<ThinkingController>()?.GetFocussedScenarioElement();
        if (page is null)
        {
            Log.Info("ScenarioDebugMenu: focus a page to fill it");
            return;
        }

        // A filled blank lays its text out anew, so each blank is looked up again by its puzzle.
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var puzzleId in page.Blanks().Select(blank => blank.GetPuzzleId()).ToList())
        {
            var answer = Puzzle(puzzleId)?.possibleAnswers.FirstOrDefault(word => !used.Contains(word));
            var blank = page.Blanks().FirstOrDefault(label => label.GetPuzzleId() == puzzleId);
            if (answer is null || blank is null)
            {
                continue;
            }

            used.Add(answer);
            page.OnDropInLabelPress(blank);
            var word = SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>()
                .FirstOrDefault(label => label.textKey == answer && label.SceneObject.ActiveInHierarchy);
            if (word is null)
            {
                Log.Info("ScenarioDebugMenu: the clue panel does not show " + answer + "; " + puzzleId + " is left empty");
                continue;
            }

            page.OnNewSelectionFromHintPanel(word);
        }
    }

    /// <summary>Shows <paramref name="roomId"/> (a room or one of its times) as the room on screen.</summary>
    public void OnJumpToRoom(string roomId)
    {
        var scenario = ScenarioController.Instance;
        var to = scenario?.explorationController?.backgrounds.FirstOrDefault(room => room.Name == roomId);
        if (scenario?.VisibleRoom() is { } from && to is not null && from.SceneObject != to)
        {
            scenario.MoveToNewExplorationBackground(from.SceneObject, to, ActionType.Navigation_Time);
        }
    }

    protected override void OnFrame()
    {
        bool down = InputSystem.GetDevice<Keyboard>()?["f9"].ReadValue<float>() > 0.5f;
        if (down && !keyWasDown)
        {
            if (IsShown)
            {
                Hide();
            }
            else
            {
                Show(() => PlayerProfileController.Instance?.ResetAll());
            }
        }

        keyWasDown = down;
    }

    private static IEnumerable<string> AllAnswers() =>
        (SolutionController.Instance?.solutionData?.puzzles ?? [])
            .SelectMany(puzzle => puzzle.possibleAnswers);

    private static PuzzleData? Puzzle(string puzzleId) =>
        SolutionController.Instance?.solutionData?.puzzles.FirstOrDefault(puzzle => puzzle.pid == puzzleId);

    private static IEnumerable<ThinkingElement> Pages() =>
        SceneServices.Find<ThinkingController>()?.GetThinkingElements().Where(page => IsAlive(page)) ?? [];
}
