using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

/// <summary>
/// The scenario selection of the player's package: one chapter per page with its scenarios and story
/// props, page buttons, the chapter name, and the press of a scenario, which loads its scene (after its
/// intro movie on a first play). The shown page and a queued movie survive scene changes.
/// </summary>
public sealed partial class ScenarioSelection : Component
{
    public const int PAGE_NOT_SET = -1;

    /// <summary>Chapters counted when the package has no chapter list.</summary>
    private const int ChapterCountWithoutData = 5;

    public List<ScenarioSelectionElement> scenarioSelectionElements = new();
    public List<IIntermissionProp> intermissionProps = new();
    public IIntermissionPlayer? intermissionAnimationPlayer;
    public ScenarioCompletionPanelController? scenarioCompletionDialog;
    public Button? buttonPreviousChapter;
    public Button? buttonNextChapter;
    public Text? chapterName;

    /// <summary>One background per chapter page, by page index.</summary>
    public List<SceneObject> chapterBackgrounds = new();

    public readonly string textKeyChapterNamePrefix = "chapterselection_name_";

    public PackageName currentPackage;
    public List<ChapterSetupData>? chapterDatas;

    private bool subscribed;

    /// <summary>The shown chapter page; <see cref="PAGE_NOT_SET"/> until the selection first opens.</summary>
    public static int currentChapterPageIndex
    {
        get => chapterPageIndex.Value.Value;
        set => chapterPageIndex.Value.Value = value;
    }

    // Kept per host, like every process-wide choice, so hosts side by side do not share it.
    private static readonly FlowLocal<StrongBox<int>> chapterPageIndex = new(() => new(PAGE_NOT_SET), forHost: _ => new(PAGE_NOT_SET));

    /// <summary>The intermission template to play when the selection opens next.</summary>
    public static string? queuedIntermission
    {
        get => queuedIntermissionSlot.Value?.Value;
        set => queuedIntermissionSlot.Value = value is null ? null : new(value);
    }

    private static readonly FlowSlot<StrongBox<string>> queuedIntermissionSlot = new();

    /// <summary>Plays <paramref name="scene"/> the next time the selection opens.</summary>
    public static void QueueOutroMovie(string scene) => queuedIntermission = scene;

    /// <summary>The chapters of the package; <see cref="ChapterCountWithoutData"/> when it has no chapter list.</summary>
    public int GetTotalChapters() => chapterDatas?.Count ?? ChapterCountWithoutData;

    /// <summary>True when the page after <paramref name="page"/> exists and at least one of its scenarios is unlocked.</summary>
    public bool IsNextChapterUnlocked(int page)
    {
        if (chapterDatas is not { Count: > 1 } chapters || page + 1 >= chapters.Count || page + 1 < 0)
        {
            return false;
        }

        return chapters[page + 1].scenarioData.Exists(scenario => ShellServices.Profile?.IsScenarioUnlocked(scenario, scenario.ScenarioNumber) ?? true);
    }

    /// <summary>Draws page <paramref name="page"/>: the page buttons, its scenarios, props and background, and the chapter name.</summary>
    public void UpdatePage(int page)
    {
        if (buttonNextChapter is not null)
        {
            buttonNextChapter.SceneObject.SetActive(page + 1 < GetTotalChapters());
            buttonNextChapter.Interactable = IsNextChapterUnlocked(page);
        }

        buttonPreviousChapter?.SceneObject.SetActive(page > 0);
        int chapter = chapterDatas is { } chapters && page >= 0 && page < chapters.Count ? chapters[page].ChapterNumber : page + 1;
        scenarioSelectionElements.ForEach(element => element.SceneObject.SetActive(element.chapterNumber == chapter));
        intermissionProps.ForEach(prop => prop.SceneObject.SetActive(prop.GetChapterNumber() == chapter && prop.IsAvailable()));
        for (int i = 0; i < chapterBackgrounds.Count; i++)
        {
            chapterBackgrounds[i].SetActive(i == page);
        }

        if (TextDef.IsReady())
        {
            TextDef.GetTextAsync(GameGlobals.stringTableGeneral, textKeyChapterNamePrefix + chapter.ToString("00", CultureInfo.InvariantCulture), SetChapterName);
        }
    }

    public void OnNextChapter()
    {
        if (currentChapterPageIndex + 1 < GetTotalChapters())
        {
            currentChapterPageIndex++;
            UpdatePage(currentChapterPageIndex);
        }
    }

    public void OnPreviousChapter()
    {
        if (currentChapterPageIndex > 0)
        {
            currentChapterPageIndex--;
            UpdatePage(currentChapterPageIndex);
        }
    }

    /// <summary>Back to the main menu with a fade; an extra package forgets its page.</summary>
    public void OnMainMenuButtonPress()
    {
        if (currentPackage != PackageName.MainGame)
        {
            currentChapterPageIndex = PAGE_NOT_SET;
        }

        SceneLoadingManager.Instance?.LoadSceneWithFade(GameGlobals.sceneNameMainMenu);
    }

    public const string LockedKey = "selection_locked";

    // The case before a locked one is the one that opens it.
    private void ShowLocked(int chapterNumber, int scenarioNumber)
    {
        string previousNumber = (scenarioNumber - 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        string opener = ScenarioDatabase.GetScenarioDataForNumber(previousNumber) is { } previous ? ScenarioShownName.Of(previous) : previousNumber;
        string message = string.Format(System.Globalization.CultureInfo.InvariantCulture, TextDef.GetText(GameGlobals.stringTableGeneral, LockedKey), opener);
        scenarioSelectionElements
            .Find(element => element.chapterNumber == chapterNumber && element.scenarioNumber == scenarioNumber)?
            .ShowLocked(message);
    }

    /// <summary>
    /// Loads the pressed scenario's scene: at once without a player profile; with a fade when it is unlocked,
    /// after its intro movie on a first play. A locked scenario plays the refusal sound.
    /// </summary>
    public void OnScenarioElementPress(int chapterNumber, int scenarioNumber, ScenarioSetupData? scenarioData)
    {
        string sceneName = GameGlobals.GetPrefixForScenario(chapterNumber, scenarioNumber);
        var loader = SceneLoadingManager.Instance;
        if (ShellServices.Profile is not { } profile)
        {
            loader?.LoadScene(sceneName);
            return;
        }

        if (scenarioData is null || !profile.IsScenarioUnlocked(scenarioData, scenarioNumber))
        {
            SoundManager.PlayNamed(manager => manager.negativeResult);
            ShowLocked(chapterNumber, scenarioNumber);
            return;
        }

        if (scenarioData.introMovie is { movie.Length: > 0 } intro && intermissionAnimationPlayer is { } player && !profile.HasPlayedScenario(scenarioData))
        {
            player.ShowAndPlay(intro.movie, () => loader?.LoadSceneWithFade(sceneName));
            return;
        }

        loader?.LoadSceneWithFade(sceneName);
    }

    /// <summary>Plays an intermission; closing it hides the player, forgets a queued movie and brings the menu music back.</summary>
    public void PlayIntermission(string scene)
    {
        if (intermissionAnimationPlayer is not { } player)
        {
            return;
        }

        player.ShowAndPlay(scene, () =>
        {
            player.Hide();
            queuedIntermission = null;
            MenuMusic.Play();
        });
    }

    /// <summary>Reopens the scenario's completion panel with the tips recorded for it.</summary>
    public void ShowScenarioCompletionDialog(ScenarioSetupData scenarioData)
    {
        int earnedTips = ShellServices.Profile?.LoadEarnedTips(scenarioData).Count ?? 0;
        scenarioCompletionDialog?.Show(scenarioData, ScenarioCompletionPanelController.ContextType.ScenarioSelection, earnedTips, 0);
    }

    protected override void OnFirstRun()
    {
        if (scenarioSelectionElements.Count == 0)
        {
            return;
        }

        currentPackage = SelectedPackage();
        chapterDatas = ScenarioDatabase.GetChapterForPackages(currentPackage);
        if (currentChapterPageIndex == PAGE_NOT_SET)
        {
            currentChapterPageIndex = FirstScenario() is { } first && ShellServices.Profile is { } profile ? profile.GetLastUnlockedChapterNumber(first) - 1 : 0;
        }

        currentChapterPageIndex = Math.Min(currentChapterPageIndex, GetTotalChapters() - 1);
        scenarioSelectionElements.ForEach(element => element.Configure(OnScenarioElementPress, this));
        intermissionProps.ForEach(prop => prop.Configure(this));
        Canvas.ForceUpdateCanvases();

        // Subscribed before the player is: a back press sees the movie still showing and only closes it.
        Subscribe();
        if (queuedIntermission is { } queued)
        {
            PlayIntermission(queued);
        }

        UpdatePage(currentChapterPageIndex);
        if (!MenuMusic.Play())
        {
            Log.Error("Failed to load new background music.");
        }
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<ScenarioStatusChangedEvent>(OnScenarioStatusChanged);
        bus.UnsubscribeFrom<NextPageEvent>(OnNextPage);
        bus.UnsubscribeFrom<PreviousPageEvent>(OnPreviousPage);
        bus.UnsubscribeFrom<BackButtonEvent>(OnBack);
    }

    private void Subscribe()
    {
        subscribed = true;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<ScenarioStatusChangedEvent>(OnScenarioStatusChanged);
        bus.SubscribeTo<NextPageEvent>(OnNextPage);
        bus.SubscribeTo<PreviousPageEvent>(OnPreviousPage);
        bus.SubscribeTo<BackButtonEvent>(OnBack);
    }

    // A player who has not picked a package (a scene started directly) browses the main game.
    private static PackageName SelectedPackage() =>
        ShellServices.Profile?.GetCurrentPlayerData().currentSelectedPackage is { } package and not PackageName.None ? package : PackageName.MainGame;

    private ScenarioSetupData? FirstScenario() => chapterDatas is [{ scenarioData: [var first, ..] }, ..] ? first : null;

    private void OnScenarioStatusChanged(ScenarioStatusChangedEvent changed) => UpdatePage(currentChapterPageIndex);

    private void OnNextPage(NextPageEvent next) => OnNextChapter();

    private void OnPreviousPage(PreviousPageEvent previous) => OnPreviousChapter();

    private void OnBack(BackButtonEvent back)
    {
        if (intermissionAnimationPlayer?.IsShowing() != true && queuedIntermission is null)
        {
            OnMainMenuButtonPress();
        }
    }

    private void SetChapterName(string text)
    {
        if (chapterName is not null)
        {
            chapterName.Value = text;
        }
    }
}
