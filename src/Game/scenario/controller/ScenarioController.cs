using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The centre of a scenario scene: knows which scenario is played, restores its progress when the scene
/// opens, keeps the clue-word slots, moves between rooms with their music and camera colour, slides the
/// thinking panel in and out, dims the room behind focused panels and completes the scenario. One per
/// scene (<see cref="Instance"/>); a second controller destroys its own object and does nothing.
/// </summary>
public sealed partial class ScenarioController : Component, IDiscoveredItemsSource, IDTScenarioController, IRunningScenario
{
    private static readonly FlowSlot<ScenarioController> instanceSlot = new();

    public static ScenarioController? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    public ScenarioSetupData scenarioSetupData = new();

    /// <summary>The scenario's tips, for the completion panel's count; null when it has none.</summary>
    public TipsData? tipsData;

    public ExplorationController? explorationController;
    public IThinkingController? thinkingController;
    public Component? solutionController;
    public IScenarioTips? tipsController;
    public IScenarioCompletionPanel? scenarioCompletionPanelController;

    public IThinkingElementPositioner? thinkingElementPositioner;
    public IHintSelectionPanel? hintSelectionPanel;
    public ICollectedHintsPanel? collectedHintsPanel;
    public ContextController? contextController;
    public HowToPlayPanel? howToPlayPanel;
    public ITopScenarioMenu? topScenarioMenu;
    public SceneObject? scenarioMenu;
    public ITextIntroScreen? textIntroScreen;

    /// <summary>False when the scene was started past its intro (a look at one of its rooms).</summary>
    public bool showIntro = true;

    public RectTransform? thinkingPanelTransform;
    public RectTransform? thinkingPanelShowPosRef;
    public RectTransform? thinkingPanelHidePosRef;
    public float thimkingAnimDuration = 0.2f;

    public SceneObject? VisableRoomParent;
    public SceneObject? UnvisibleRoomParents;
    public float backgroundAnimDuration = 0.2f;
    public float roomAnimationOffsetX = 3840;
    public float roomAnimationOffsetY = 1800;

    public SceneObject? fadedBackground;
    public RectTransform? fadedBackgroundElementHolder;
    public RectTransform? dragTransform;
    public DTDropinLabel? draggableDropinLabel;
    public Canvas? canvas;

    public List<string> discoveredItems = new();
    public bool isThinkingPanelVisable;
    public bool isScenarioSavedAsCompleted;
    public ScenarioCamera? mainCamera;

    /// <summary>Raised with the panel's new visibility when a thinking-panel slide ends.</summary>
    public static event Action<bool>? OnThinkingPanelVisable
    {
        add => onThinkingPanelVisableHandlers.Add(value);
        remove => onThinkingPanelVisableHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<bool>> onThinkingPanelVisableHandlers = new();

    /// <summary>Raised (always with true) when a room slide ends.</summary>
    public static event Action<bool>? OnExplorationPanelAnimationComplete
    {
        add => onExplorationPanelAnimationCompleteHandlers.Add(value);
        remove => onExplorationPanelAnimationCompleteHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<bool>> onExplorationPanelAnimationCompleteHandlers = new();

    /// <summary>Raised with the scenario's discovered item ids once they are loaded.</summary>
    public static event Action<List<string>>? OnDiscoveredItemsLoaded
    {
        add => onDiscoveredItemsLoadedHandlers.Add(value);
        remove => onDiscoveredItemsLoadedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<List<string>>> onDiscoveredItemsLoadedHandlers = new();

    /// <summary>Raised with the controller's rectangle when the tips button is pressed.</summary>
    public static event Action<RectTransform?>? OnTopMenuTipsClick
    {
        add => onTopMenuTipsClickHandlers.Add(value);
        remove => onTopMenuTipsClickHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<RectTransform?>> onTopMenuTipsClickHandlers = new();

    public IReadOnlyList<string> DiscoveredItems => discoveredItems;

    /// <summary>The scenario's string table ("LocTable_" + the scenario prefix); empty without a controller.</summary>
    public static string GetStringTableName()
    {
        if (!IsAlive(Instance))
        {
            Log.Error("ScenarioController: no scenario is running; there is no scenario string table");
            return string.Empty;
        }

        return GameGlobals.locTablePrefix + Instance.GetCurrentScenarioName();
    }

    public static Canvas? getCanvas() => IsAlive(Instance) ? Instance.canvas : null;

    public ScenarioSetupData GetCurrentScenarioData() => scenarioSetupData;

    public int GetCurrentChapterNumber() => scenarioSetupData.ChapterNumber;

    public int GetCurrentScenarioNumber() => scenarioSetupData.ScenarioNumber;

    /// <summary>"chapter_" + two digits + "_scenario_" + two digits.</summary>
    public string GetCurrentScenarioName() => GameGlobals.GetPrefixForScenario(GetCurrentChapterNumber(), GetCurrentScenarioNumber());

    public RectTransform? GetDragTransform() => dragTransform;

    public DTDropinLabel? GetDraggableDropInLabel() => draggableDropinLabel;

    public Canvas? GetCanvas() => canvas;

    public IThinkingController? GetThinkingController() => thinkingController;

    public IThinkingElementPositioner? GetThinkingElementPositioner() => thinkingElementPositioner;

    /// <summary>Raises <see cref="OnTopMenuTipsClick"/>.</summary>
    public void OnTipsButton() => onTopMenuTipsClickHandlers.Handlers?.Invoke(GetComponent<RectTransform>());

    public void ShowHowToPlay(bool show) => howToPlayPanel?.ShowPanel(show);

    protected override void OnCreate()
    {
        if (IsAlive(Instance))
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
    }

    protected override void OnFirstRun()
    {
        if (Instance == this)
        {
            FindMissingCollaborators();
            StartSequence(InitialisationSequence());
            StartSequence(ScenarioStartSequence());
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Panels and controllers of other parts of the game that the scene carries but did not hand over.</summary>
    private void FindMissingCollaborators()
    {
        thinkingController ??= SceneServices.Find<IThinkingController>();
        tipsController ??= SceneServices.Find<IScenarioTips>();
        scenarioCompletionPanelController ??= SceneServices.Find<IScenarioCompletionPanel>();
        thinkingElementPositioner ??= SceneServices.Find<IThinkingElementPositioner>();
        hintSelectionPanel ??= SceneServices.Find<IHintSelectionPanel>();
        collectedHintsPanel ??= SceneServices.Find<ICollectedHintsPanel>();
        topScenarioMenu ??= SceneServices.Find<ITopScenarioMenu>();
        textIntroScreen ??= SceneServices.Find<ITextIntroScreen>();
    }

    private IEnumerator<object?> InitialisationSequence()
    {
        yield return new WaitUntil(TextDef.IsReady);
        ScenarioControllerDiagnostics.Run(this);
    }

    private IEnumerator<object?> ScenarioStartSequence()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        RestoreScenario(PlayerProfileController.Instance!);
    }

    private void RestoreScenario(PlayerProfileController profile)
    {
        var scenario = scenarioSetupData;
        isScenarioSavedAsCompleted = profile.LoadScenarioCompletionStatus(scenario);
        profile.GetCollectedHintForScenario(scenario);
        profile.AddAutomaticHints(scenario);
        EventHandler.Instance().Publish(new HintCounterUpdateEvent());
        collectedHintsPanel?.Configure(scenario);
        profile.LoadScenario(scenario, success => OnScenarioProgressLoaded(profile, success));
        topScenarioMenu?.SetResetHandler(() => collectedHintsPanel?.UpdateHints(profile.GetCurrentPlayerData().hintSlots));

        Log.Debug("Loading Discovered Items");
        discoveredItems = profile.LoadDiscoveredItems(scenario);
        onDiscoveredItemsLoadedHandlers.Handlers?.Invoke(discoveredItems);

        if (VisibleRoom() is { } room)
        {
            LoadSceneBackgroundMusic(room.explorationElementData.music, resetPlaybackTime: true);
            if (mainCamera is not null)
            {
                mainCamera.backgroundColor = room.explorationElementData.backgroundColor.ToColor();
            }
        }

        EventSystem.Current?.SetSelectedObject(null);
    }

    private void OnScenarioProgressLoaded(PlayerProfileController profile, bool success)
    {
        if (!success)
        {
            return;
        }

        var scenario = scenarioSetupData;
        if (showIntro && profile.ShouldShowIntoText(scenario) && textIntroScreen is not null)
        {
            textIntroScreen.Show(LocalizedText(scenario.scenarioIntro), LocalizedText(scenario.chapterIntro));
        }

        collectedHintsPanel?.UpdateHints(profile.GetCurrentPlayerData().hintSlots);
        SceneServices.Find<IScenarioProgressReporter>()?.OnScenarioEnter(scenario);
    }

    private static string LocalizedText(LocalizedString? reference) => reference is null ? string.Empty : TextDef.GetText(reference);

    /// <summary>The room on screen: the first background under the visible-room parent.</summary>
    internal ExplorationBackground? VisibleRoom() =>
        VisableRoomParent?.Children.Select(child => child.GetComponent<ExplorationBackground>()).FirstOrDefault(room => room is not null);
}
