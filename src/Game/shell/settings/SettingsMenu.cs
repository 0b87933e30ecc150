using Engine;
using Engine.UI;

/// <summary>
/// The settings screen: music and effects volume (changed at once, stored when the player leaves), the
/// vibration switch, one button per language, and the brightness, credits, achievements and controller
/// layout panels. Leaving by the home button or a back press stores the volumes and opens the main menu.
/// </summary>
public sealed class SettingsMenu : Component
{
    /// <summary>The shortest gap between two samples of the effects volume while its slider moves.</summary>
    public const float SampleGapSeconds = 0.25f;

    public Slider? musicVolumeSlider;
    public Slider? sfxVolumeSlider;
    public SceneObject? brightnessPanel;
    public SceneObject? creditsPanel;
    public SceneObject? languagePanel;

    /// <summary>Instant text and the window: full screen, vsync, frame cap.</summary>
    public SceneObject? displayPanel;

    /// <summary>High contrast, the clue-kind marks and the way to the keys and buttons.</summary>
    public SceneObject? accessibilityPanel;

    public SceneObject? achievementsPanel;
    public ControllerLayoutScreen? controllerLayoutScreen;
    public RemapScreen? remapScreen;
    public SceneObject? achievementsButton;
    public SwitchToggle? vibrationToggle;
    public ButtonSelectionHandler? homeButton;
    public RectTransform? languageButtonsRoot;
    public Prefab? languageSelectButtonPrefab;

    private bool subscribed;
    private double lastSampleAt = double.NegativeInfinity;

    /// <summary>The available locale at <paramref name="index"/> becomes the language, and the player's own choice.</summary>
    public static void LocaleSelected(int index)
    {
        var locales = Localization.AvailableLocales;
        if (index < 0 || index >= locales.Count)
        {
            Log.Warning($"SettingsMenu: there is no language number {index}");
            return;
        }

        Localization.SelectLocale(locales[index].Code);
        ShellServices.Profile?.SetAdjusedtedLanguage(Localization.SelectedLocale.Code);
    }

    public void OnBackButton()
    {
        var sound = SoundManager.Instance;
        if (IsAlive(sound))
        {
            // The effects first: only the music's save flushes the store, and it must carry both.
            sound.SaveSFXVolume();
            sound.SaveMusicVolume();
        }

        // The switches of the screen reach the file too, with a sound manager or without.
        PlayerPrefsHelper.Save();

        SceneLoadingManager.Instance?.LoadScene(GameGlobals.sceneNameMainMenu);
    }

    public void OnBrightnessPanelShow(bool show) => ShowPanel(brightnessPanel, show);

    public void OnCreditsPanelShow(bool show) => ShowPanel(creditsPanel, show);

    public void OnLanguagePanelShow(bool show) => ShowPanel(languagePanel, show);

    public void OnDisplayPanelShow(bool show) => ShowPanel(displayPanel, show);

    public void OnAccessibilityPanelShow(bool show) => ShowPanel(accessibilityPanel, show);

    /// <summary>The keys and buttons screen opens over the accessibility panel.</summary>
    public void OnRemapButton() => remapScreen?.Show();

    public void OnHideRemap()
    {
        remapScreen?.Hide();
        accessibilityPanel?.GetComponentInChildren<ButtonSelectionHandler>()?.Select();
    }

    public void OnAchievemetnButton() => SceneServices.Find<IAchievementsPanel>()?.ShowAchievementsPanel();

    public void OnAchievementsPanelShow(bool show) => ShowPanel(achievementsPanel, show);

    public void OnControllerLayoutButton() => controllerLayoutScreen?.Show();

    public void OnHideControllerLayout()
    {
        controllerLayoutScreen?.Hide();
        homeButton?.Select();
    }

    protected override void OnEnable()
    {
        var sound = SoundManager.Instance;
        musicVolumeSlider?.SetValueWithoutNotify(IsAlive(sound) ? sound.bgmSource?.Volume ?? 0f : 0f);
        sfxVolumeSlider?.SetValueWithoutNotify(IsAlive(sound) ? sound.sfxSource?.Volume ?? 0f : 0f);
    }

    protected override void OnFirstRun() => StartSequence(FirstRun());

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventHandler.Instance().UnsubscribeFrom<BackButtonEvent>(OnBackButtonEvent);
        }

        musicVolumeSlider?.OnValueChanged.RemoveListener(OnMusicVolumeChanged);
        sfxVolumeSlider?.OnValueChanged.RemoveListener(OnSFXVolumeChanged);
    }

    private IEnumerator<object?> FirstRun()
    {
        subscribed = true;
        EventHandler.Instance().SubscribeTo<BackButtonEvent>(OnBackButtonEvent);
        musicVolumeSlider?.OnValueChanged.AddListener(OnMusicVolumeChanged);
        sfxVolumeSlider?.OnValueChanged.AddListener(OnSFXVolumeChanged);
        homeButton?.Select();
        achievementsButton?.SetActive(SceneServices.Find<IAchievementsPanel>()?.HasAchievements() == true);
        yield return new WaitUntil(TextDef.IsReady);
        CreateLanguageButtons();
    }

    private void CreateLanguageButtons()
    {
        if (languageButtonsRoot is null || languageSelectButtonPrefab is null)
        {
            return;
        }

        var locales = Localization.AvailableLocales;
        for (int i = 0; i < locales.Count; i++)
        {
            var button = languageSelectButtonPrefab.Instantiate(languageButtonsRoot.SceneObject).GetComponent<LanguageSelectorButton>();
            button?.Initialise(locales[i].Name, i);
        }
    }

    private void OnMusicVolumeChanged(float volume)
    {
        if (IsAlive(SoundManager.Instance))
        {
            SoundManager.Instance.SetMusicVolume(volume);
        }
    }

    // The music is heard while its slider moves; the effects get a sample now and then.
    private void OnSFXVolumeChanged(float volume)
    {
        if (!IsAlive(SoundManager.Instance))
        {
            return;
        }

        SoundManager.Instance.SetSFXVolume(volume);
        if (Time.UnscaledNow - lastSampleAt >= SampleGapSeconds)
        {
            lastSampleAt = Time.UnscaledNow;
            SoundManager.PlayNamed(sounds => sounds.hintCollected);
        }
    }

    // A back press closes an open panel first; with none open it leaves the settings.
    private void OnBackButtonEvent(BackButtonEvent back)
    {
        if (controllerLayoutScreen is not null && controllerLayoutScreen.GetHolder().ActiveSelf)
        {
            OnHideControllerLayout();
        }
        else if (remapScreen is not null && remapScreen.GetHolder().ActiveSelf)
        {
            OnHideRemap();
        }
        else if (new[] { brightnessPanel, creditsPanel, languagePanel, displayPanel, accessibilityPanel, achievementsPanel }.FirstOrDefault(panel => panel is { ActiveSelf: true }) is { } open)
        {
            ShowPanel(open, false);
        }
        else
        {
            OnBackButton();
        }
    }

    private void ShowPanel(SceneObject? panel, bool show)
    {
        panel?.SetActive(show);
        if (show)
        {
            panel?.GetComponentInChildren<ButtonSelectionHandler>()?.Select();
        }
        else
        {
            homeButton?.Select();
        }
    }
}
