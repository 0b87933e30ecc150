using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// The whole game headless on the shipped content: the scene catalogue in build order, started at the
/// splash scene, on a private data folder. The selection's remembered page and queued movie start fresh.
/// </summary>
public sealed class GameTestBed : IDisposable
{
    public GameTestBed(Action<SceneCatalogue>? addScenes = null)
    {
        ScenarioSelection.currentChapterPageIndex = ScenarioSelection.PAGE_NOT_SET;
        ScenarioSelection.queuedIntermission = null;
        Host = new HeadlessHost(new EngineOptions { LogFileName = null });
        GameScenes.Register(Host.Scenes.Catalogue);
        addScenes?.Invoke(Host.Scenes.Catalogue);
    }

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Scenes.ActiveScene?.Name ?? string.Empty;

    /// <summary>Runs frames until the named scene is loaded and its first frame has run.</summary>
    public void WaitForScene(string sceneName, int maxFrames = 900)
    {
        Assert.True(Host.StepUntil(() => ActiveScene == sceneName, maxFrames), $"still in {ActiveScene}, waiting for {sceneName}");
        Host.StepFrames(2);
    }

    /// <summary>Runs frames until no fade is under way.</summary>
    public void WaitForFades() => Assert.True(Host.StepUntil(() => ScreenFader.Instance?.blackImage?.SceneObject.ActiveSelf != true, 120));

    public void Dispose() => Host.Dispose();
}
