using Engine;
using Engine.UI;

/// <summary>
/// The scenario's pause menu: the scenario's intro texts, the way back to the selection, the reset with its
/// confirmation, how to play, tips and the controller layout.
/// </summary>
public sealed class ScenarioMenu : Component
{
    public static readonly bool SHOW_MENU_TRUE = true;
    public static readonly bool SHOW_MENU_FALSE = false;

    public Text? introText;
    public Text? chapterText;
    public SceneObject? scenarioMenuDialog;
    public SceneObject? resetScenarioConfirmationDialog;
    public UIDialog? controllerLayoutScreen;
    public IButtonSelectionHandler? firstSelectedForScenarioMenuButton;
    public IButtonSelectionHandler? firstButtonOnResetDialog;

    public void ShowScenarioMenu()
    {
        EventHandler.Instance().Publish(new ScenarioMenuOpenedEvent(SHOW_MENU_TRUE));
        scenarioMenuDialog?.SetActive(true);
    }

    /// <summary>Closes the menu and flushes the player's progress to disk.</summary>
    public void HideScenarioMenu()
    {
        EventHandler.Instance().Publish(new ScenarioMenuOpenedEvent(SHOW_MENU_FALSE));
        PlayerPrefsHelper.Save();
        scenarioMenuDialog?.SetActive(false);
    }

    public bool IsScenarioMenuOpened() => scenarioMenuDialog?.ActiveSelf == true;

    public void ShowScenarioText(string scenarioText, string chapterTextString)
    {
        if (introText is not null)
        {
            introText.Value = scenarioText;
        }

        if (chapterText is not null)
        {
            chapterText.Value = chapterTextString;
        }
    }

    public void OnBackToScenarioSelectionButton()
    {
        EventHandler.Instance().Publish(new RequestCloudSave());
        SceneLoadingManager.Instance?.LoadSceneWithFade(GameGlobals.sceneNameScenarionSelection);
        ScenarioExit.Report();
    }

    public void OnResetCurrentScenarioButton()
    {
        resetScenarioConfirmationDialog?.SetActive(true);
        firstButtonOnResetDialog?.Select();
    }

    /// <summary>Once the screen is black: clears the running scenario's progress, closes the menu and loads the scenario again.</summary>
    public void OnResetCurrentScenarioConfirmedButton()
    {
        resetScenarioConfirmationDialog?.SetActive(false);
        if (SceneServices.Find<IRunningScenario>() is not { } scenario)
        {
            return;
        }

        ScreenFader.FadeInToBlack(() =>
        {
            ShellServices.Profile?.ResetScenario(scenario.GetCurrentScenarioData());
            scenarioMenuDialog?.SetActive(false);
            SceneLoadingManager.Instance?.LoadSceneAsyncWithFade(scenario.GetCurrentScenarioName());
        });
    }

    public void OnResetCurrentScenarioCancelledButton()
    {
        resetScenarioConfirmationDialog?.SetActive(false);
        firstSelectedForScenarioMenuButton?.Select();
    }

    public void OnHowToPlayButton() => SceneServices.Find<IRunningScenario>()?.ShowHowToPlay(true);

    public void OnTipsButton() => SceneServices.Find<IRunningScenario>()?.OnTipsButton();

    public void OnShowControllerLayout() => controllerLayoutScreen?.Show();

    public void OnHideControllerLayout() => controllerLayoutScreen?.Hide();

    /// <summary>A back press closes the topmost of the menu's screens: the controls, the reset question, then the menu.</summary>
    public void OnBack()
    {
        if (controllerLayoutScreen is { } layout && layout.GetHolder().ActiveSelf)
        {
            OnHideControllerLayout();
        }
        else if (resetScenarioConfirmationDialog is { ActiveSelf: true })
        {
            OnResetCurrentScenarioCancelledButton();
        }
        else
        {
            HideScenarioMenu();
        }
    }

    protected override void OnFirstRun()
    {
        if (SceneServices.Find<IRunningScenario>()?.GetCurrentScenarioData() is { } scenario)
        {
            ShowScenarioText(TextOf(scenario.scenarioIntro), TextOf(scenario.chapterIntro));
        }
    }

    private static string TextOf(LocalizedString? text) => text is null ? string.Empty : TextDef.GetText(text);
}
