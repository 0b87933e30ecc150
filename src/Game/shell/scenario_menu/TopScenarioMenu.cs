using Engine;

/// <summary>
/// The top bar of a scenario scene: opens the scenario menu, goes back to the selection and opens the tips.
/// The start action toggles the scenario menu; the back action closes its topmost screen.
/// </summary>
public sealed class TopScenarioMenu : Component, ITopScenarioMenu
{
    /// <summary>The reset handler the scenario controller supplies; nothing here calls it.</summary>
    public Action? onScenarioReset;

    public ScenarioMenu? scenarioMenu;

    private bool subscribed;

    public void Configure(Action onScenarioResetHandler) => onScenarioReset = onScenarioResetHandler;

    public void SetResetHandler(Action onReset) => Configure(onReset);

    public void OnShowScenarioMenuButton() => scenarioMenu?.ShowScenarioMenu();

    /// <summary>Asks for a cloud save and goes back to the scenario selection at once.</summary>
    public void OnBackButton()
    {
        EventHandler.Instance().Publish(new RequestCloudSave());
        SceneLoadingManager.Instance?.LoadScene(GameGlobals.sceneNameScenarionSelection);
        ScenarioExit.Report();
    }

    public void OnTipsButton() => SceneServices.Find<IRunningScenario>()?.OnTipsButton();

    protected override void OnFirstRun()
    {
        subscribed = true;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<StartButtonEvent>(OnStartButton);
        bus.SubscribeTo<BackButtonEvent>(OnBack);
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<StartButtonEvent>(OnStartButton);
        bus.UnsubscribeFrom<BackButtonEvent>(OnBack);
    }

    private void OnStartButton(StartButtonEvent start)
    {
        if (scenarioMenu?.IsScenarioMenuOpened() == true)
        {
            scenarioMenu.HideScenarioMenu();
        }
        else
        {
            scenarioMenu?.ShowScenarioMenu();
        }
    }

    private void OnBack(BackButtonEvent back) => scenarioMenu?.OnBack();
}
