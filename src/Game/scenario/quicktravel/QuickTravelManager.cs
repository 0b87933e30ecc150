using Engine;

/// <summary>
/// Says where quick travel is offered (scenarios 11 and 12, never in the menus) and loads the scene of the
/// scenario a quick-travel button names. One per process: it persists across scene loads.
/// </summary>
public sealed class QuickTravelManager : Component
{
    private static readonly string[] MenuScenes = [GameGlobals.sceneNameSplash, GameGlobals.sceneNameMainMenu, GameGlobals.sceneNameScenarionSelection];

    private static readonly FlowSlot<QuickTravelManager> instanceSlot = new();

    public static QuickTravelManager? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    public bool isQuickTravelAllowed;
    public bool isQuickTravelPanelActive;

    /// <summary>Loads the scene of chapter <paramref name="chapterNumber"/>, scenario <paramref name="scenarioNumber"/>; the back button's 99 loads nothing.</summary>
    public static void QuickTravelToScene(int chapterNumber, int scenarioNumber)
    {
        if (chapterNumber == GameGlobals.OUTOFSCOPELEVEL || scenarioNumber == GameGlobals.OUTOFSCOPELEVEL)
        {
            return;
        }

        var sceneName = GameGlobals.GetPrefixForScenario(chapterNumber, scenarioNumber);
        if (SceneServices.Find<IScenarioSceneLoader>() is { } loader)
        {
            loader.LoadScene(sceneName);
        }
        else
        {
            SceneManager.LoadScene(sceneName);
        }
    }

    /// <summary>
    /// Allows quick travel in scenarios 11 and 12, keeps it in earlier ones once allowed, ends it after them,
    /// and tells the panel (closed) and the menu button. Nothing outside a scenario.
    /// </summary>
    public void CheckQuickTravelStatus()
    {
        if (ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        var number = scenario.GetCurrentScenarioNumber();
        if (number is >= GameGlobals.QUICKTRAVALLOWEDSCENARIO and <= GameGlobals.DLCENABLEDAFTERSCENARIOCOMPLETED)
        {
            isQuickTravelAllowed = true;
        }
        else if (isQuickTravelAllowed && number <= GameGlobals.DLCENABLEDAFTERSCENARIOCOMPLETED)
        {
            return;
        }
        else
        {
            isQuickTravelAllowed = false;
        }

        var bus = EventHandler.Instance();
        bus.Publish(new QuickTravelPanelStatusUpdate(false));
        bus.Publish(new QuickTravelMenuButtonStatusUpdate(isQuickTravelAllowed));
    }

    public bool IsQuickTravelPanelActive() => isQuickTravelPanelActive;

    public void SetIsQuicktravelPanelActive(bool active) => isQuickTravelPanelActive = active;

    protected override void OnCreate()
    {
        if (IsAlive(Instance))
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        SceneObject.PersistAcrossScenes();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnFirstRun()
    {
        if (Instance != this)
        {
            return;
        }

        EventHandler.Instance().SubscribeTo<QuickTravelMenuButtonPress>(OnQuickTravelButton);
        CheckQuickTravelStatus();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        SceneManager.SceneLoaded -= OnSceneLoaded;
        EventHandler.Instance().UnsubscribeFrom<QuickTravelMenuButtonPress>(OnQuickTravelButton);
        Instance = null;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (MenuScenes.Contains(scene.Name))
        {
            isQuickTravelAllowed = false;
        }

        CheckQuickTravelStatus();
    }

    private static void OnQuickTravelButton(QuickTravelMenuButtonPress press) => QuickTravelToScene(press.ChapterNumber, press.ScenarioNumber);
}
