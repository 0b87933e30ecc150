using Engine;
using Engine.UI;

/// <summary>
/// The main menu: the package buttons, the version line with the player's id, settings and exit, and the
/// menu music. One per scene; a second live menu destroys its own object.
/// </summary>
public sealed class MainMenu : Component
{
    private const int ShownProfileIdLength = 10;

    /// <summary>The version line.</summary>
    public Text? buildVersion;

    public StartDLCPopup? startLockedDLCPopup;

    private bool subscribed;

    private static readonly FlowSlot<MainMenu> instanceSlot = new();

    public static MainMenu? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    /// <summary>The version line becomes "VERSION " + client version + " - " + the first ten characters of the player's id.</summary>
    public void UpdateUI()
    {
        string playerId = ShellServices.Profile?.GetCurrentPlayerData().gamerProfileId ?? string.Empty;
        SetVersionLine(VersionLine() + " - " + playerId[..Math.Min(ShownProfileIdLength, playerId.Length)]);
    }

    /// <summary>
    /// True once the menu has started and a click on the main game's package would press it: the package is
    /// unlocked and interactable, and no fade or popup lies over its middle.
    /// </summary>
    public static bool TakesInput()
    {
        if (!IsAlive(Instance))
        {
            return false;
        }

        foreach (var package in SceneObject.FindObjectsOfType<PackageSelectionButton>())
        {
            if (package.PackageName == PackageName.MainGame)
            {
                return package.IsUnlocked()
                    && package.GetComponent<Button>() is { } button && button.IsInteractable()
                    && package.GetComponent<RectTransform>() is { } place
                    && Raycaster.Raycast(place.WorldRect.Center) is { } hit
                    && hit.Graphic.SceneObject.GetComponentInParent<PackageSelectionButton>() == package;
            }
        }

        return false;
    }

    public void OnSettingsButton() => SceneLoadingManager.Instance?.LoadScene(GameGlobals.sceneNameSettings);

    public void OnExitButton()
    {
        Log.Info("Application Quit");
        EngineHost.Current?.Quit();
    }

    protected override void OnFirstRun() => StartSequence(FirstRun());

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventHandler.Instance().UnsubscribeFrom<PlayerProfileChangedEvent>(OnPlayerProfileChanged);
        }

        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> FirstRun()
    {
        if (IsAlive(Instance) && Instance != this)
        {
            Destroy(SceneObject);
            yield break;
        }

        Instance = this;
        subscribed = true;
        EventHandler.Instance().SubscribeTo<PlayerProfileChangedEvent>(OnPlayerProfileChanged);
        UpdateUI();
        SetVersionLine(VersionLine());
        yield return new WaitUntil(() => IsAlive(SoundManager.Instance));
        if (!MenuMusic.Play())
        {
            Log.Error("Failed to load new background music.");
        }
    }

    private void OnPlayerProfileChanged(PlayerProfileChangedEvent changed) => UpdateUI();

    private static string VersionLine() => "VERSION " + VersionInfoReader.GetClientVersion();

    private void SetVersionLine(string line)
    {
        if (buildVersion is not null)
        {
            buildVersion.Value = line;
        }
    }
}
