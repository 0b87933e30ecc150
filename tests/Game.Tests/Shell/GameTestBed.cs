using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// The game headless on the shipped content: the scene catalogue in build order plus the scenes a test
/// adds, on a private data folder. The selection's remembered page and queued movie start fresh.
/// </summary>
public sealed class GameTestBed : IDisposable
{
    /// <summary>A scene with only the process-wide services, to start from without the splash.</summary>
    public const string ServicesScene = "Services";

    private readonly List<ChapterSetupData>? catalogue;

    /// <param name="catalogue">The scenario catalogue in place of the shipped one.</param>
    /// <param name="addScenes">Adds scenes after the game's own.</param>
    /// <param name="dataFolder">Where the preferences are kept, so that a second bed on it plays as after a restart; none keeps them in memory.</param>
    /// <param name="engineOptions">The host's options in place of those made from <paramref name="dataFolder"/>.</param>
    /// <param name="analyticsLog">The file the analytics events go to; none by default.</param>
    public GameTestBed(List<ChapterSetupData>? catalogue = null, Action<SceneCatalogue>? addScenes = null, string? dataFolder = null, EngineOptions? engineOptions = null, string? analyticsLog = null)
    {
        this.catalogue = catalogue;
        ScenarioSelection.currentChapterPageIndex = ScenarioSelection.PAGE_NOT_SET;
        ScenarioSelection.queuedIntermission = null;
        Host = new TestHost(engineOptions ?? new EngineOptions { LogFileName = null, DataFolder = dataFolder });
        Quorvex.Games.SdkProvider.AnalyticsLogPath = analyticsLog;
        GameScenes.Register(Host.Scenes.Catalogue);
        Host.AddScene(ServicesScene, BuildServices);
        addScenes?.Invoke(Host.Scenes.Catalogue);
    }

    public TestHost Host { get; }

    public string ActiveScene => Host.Scenes.ActiveScene?.Name ?? string.Empty;

    public PlayerProfileController Profile => PlayerProfileController.Instance ?? throw new InvalidOperationException("no player profile");

    /// <summary>Starts the services and runs frames until the player is signed in and the first cloud read has ended.</summary>
    public void StartServices()
    {
        Host.LoadScene(ServicesScene);
        Assert.True(Host.StepUntil(() => PlayerProfileController.Instance is { PlayerDataLoaded: true }, 10));
        Assert.True(StepUntilAnswered(() => !Profile.IsWaitingForCloudReadResult), "the first cloud read did not end");
    }

    /// <summary>Runs frames until the condition holds, giving the threads that answer platform calls real time to answer.</summary>
    public bool StepUntilAnswered(Func<bool> condition, int maxFrames = 600) => Host.StepUntilAnswered(condition, maxFrames);

    /// <summary>Loads a scene at once and runs its first frame.</summary>
    public Scene Open(string sceneName)
    {
        var scene = Host.LoadScene(sceneName);
        Host.Step();
        return scene;
    }

    /// <summary>Runs frames until the named scene is loaded and its first frames have run.</summary>
    public void WaitForScene(string sceneName, int maxFrames = 900)
    {
        Assert.True(Host.StepUntilAnswered(() => ActiveScene == sceneName, maxFrames), $"still in {ActiveScene}, waiting for {sceneName}");
        Host.StepFrames(2);
    }

    /// <summary>Runs frames until the fader's black covers the screen, as it does before a scene change with a fade.</summary>
    public void WaitForFadeToBlack() =>
        Assert.True(Host.StepUntil(() => ScreenFader.Instance?.blackImage?.SceneObject.ActiveSelf == true, 30), "no fade started");

    /// <summary>Runs frames until no fade is under way.</summary>
    public void WaitForFades() => Assert.True(Host.StepUntil(() => ScreenFader.Instance?.blackImage?.SceneObject.ActiveSelf != true, 120));

    public static SceneObject Find(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException("no " + path);

    public void Dispose() => Host.Dispose();

    private void BuildServices(Scene scene)
    {
        StartUpServices.AddTo(scene);
        if (catalogue is not null && scene.FindRoot(StartUpServices.RootName)?.GetComponentInChildren<ScenarioDatabase>(includeInactive: true) is { } database)
        {
            database.chapterData = catalogue;
        }
    }
}
