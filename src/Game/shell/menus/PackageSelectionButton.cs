using Engine;
using Engine.UI;

/// <summary>
/// A content package on the main menu. Locked packages are drawn in black and white with dimmed titles and
/// open the start popup; unlocked ones open the scenario selection for the package. A package the player
/// never played shows the new-game caption, else the continue caption.
/// </summary>
public sealed class PackageSelectionButton : Component
{
    public PackageName packageName = PackageName.MainGame;
    public Image? backgroundImage;
    public Image? frameImage;
    public SceneObject? newGameTextObject;
    public SceneObject? continueGameTextObject;
    public List<Text> titleTexts = new();
    public List<Image> titleImages = new();
    public Color titleColourUnlocked = new(1f, 1f, 1f, 1f);
    public Color titleColourLocked = new(0.5f, 0.5f, 0.5f, 1f);

    public PackageName PackageName => packageName;

    /// <summary>
    /// Unlocked once the player's data has an id and the package is the main game, was played before, or the
    /// extra packages are open.
    /// </summary>
    public bool IsUnlocked() =>
        ShellServices.Profile is { } profile
        && !string.IsNullOrEmpty(profile.GetCurrentPlayerData().gamerProfileId)
        && (packageName == PackageName.MainGame || profile.HasPlayedPackage(packageName) || profile.HasDLCsUnlocked());

    public bool IsNew() => ShellServices.Profile?.HasPlayedPackage(packageName) != true;

    public void UpdateUI()
    {
        bool unlocked = IsUnlocked();
        bool isNew = IsNew();
        foreach (var image in new[] { backgroundImage, frameImage })
        {
            if (image is not null)
            {
                image.Greyscale = !unlocked;
            }
        }

        newGameTextObject?.SetActive(isNew);
        continueGameTextObject?.SetActive(!isNew);
        var titleColour = unlocked ? titleColourUnlocked : titleColourLocked;
        titleTexts.ForEach(text => text.Color = titleColour);
        titleImages.ForEach(image => image.Color = titleColour);
    }

    /// <summary>An unlocked package starts; a locked one opens the main menu's start popup for it.</summary>
    public void OnPress()
    {
        if (IsUnlocked())
        {
            OnPressBypassLockCheck();
        }
        else
        {
            MainMenu.Instance?.startLockedDLCPopup?.SetPackageSelectionButton(this);
        }
    }

    /// <summary>Makes this the player's package and opens the scenario selection with a fade, locked or not.</summary>
    public void OnPressBypassLockCheck()
    {
        bool isNew = IsNew();
        if (ShellServices.Profile is { } profile)
        {
            profile.GetCurrentPlayerData().currentSelectedPackage = packageName;
        }

        SceneLoadingManager.Instance?.LoadSceneWithFade(GameGlobals.sceneNameScenarionSelection);
        if (isNew)
        {
            SceneServices.Find<IMenuAnalytics>()?.OnNewGameStart();
        }
    }

    protected override void OnCreate()
    {
        var bus = EventHandler.Instance();
        bus.SubscribeTo<PlayerProfileChangedEvent>(OnPlayerProfileChanged);
        bus.SubscribeTo<InitPlayer>(OnInitPlayer);
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<PlayerProfileChangedEvent>(OnPlayerProfileChanged);
        bus.UnsubscribeFrom<InitPlayer>(OnInitPlayer);
    }

    private void OnPlayerProfileChanged(PlayerProfileChangedEvent changed) => UpdateUI();

    private void OnInitPlayer(InitPlayer init) => UpdateUI();
}
