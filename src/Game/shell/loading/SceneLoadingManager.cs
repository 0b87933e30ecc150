using System.Globalization;
using Engine;
using Quorvex.Games.Storage.Blobs;

/// <summary>
/// Every scene load of the game, with or without a fade; all loads replace the current scene. One per
/// process: the first manager stays across scene changes; a later one destroys its own scene object.
/// A scene identifier is the decimal text of a build index or a scene name.
/// </summary>
public sealed class SceneLoadingManager : Component, IScenarioSceneLoader
{
    private bool subscribed;

    private static readonly FlowSlot<SceneLoadingManager> instanceSlot = new();

    public static SceneLoadingManager? Instance => instanceSlot.Value;

    /// <summary>Raised with the identifier (a build index as text) when an identifier- or index-based asynchronous load completes.</summary>
    public event Action<string>? OnSceneLoadingCompleted;

    /// <summary>Fades to black, then loads the scene at once and fades back.</summary>
    public void LoadSceneWithFade(string sceneName) =>
        ScreenFader.FadeInToBlack(() =>
        {
            LoadScene(sceneName);
            ScreenFader.FadeOutFromBlack(null);
        });

    /// <summary>Loads the scene at once (at the end of the frame when asked during one).</summary>
    public void LoadScene(string sceneName) => SceneManager.LoadScene(sceneName);

    public void LoadScene(int sceneIndex) => SceneManager.LoadScene(sceneIndex);

    public string GetCurrentSceneName() => SceneManager.ActiveSceneName;

    /// <summary>
    /// Loads the scene named <paramref name="sceneIdentifier"/> (never read as an index) over frames and then
    /// calls <paramref name="onSceneLoaded"/>; no log line and no completion event. A scene that cannot be
    /// loaded is reported and the callback is not called.
    /// </summary>
    public void LoadSceneAsync(string sceneIdentifier, Action? onSceneLoaded)
    {
        var operation = SceneManager.LoadSceneAsync(sceneIdentifier);
        if (operation is null)
        {
            Log.Error("SceneLoadingManager: could not load the scene " + sceneIdentifier);
            return;
        }

        StartSequence(CallWhenLoaded(operation, onSceneLoaded));
    }

    /// <summary>Fades to black, then starts <see cref="LoadSceneAsync(string)"/> and at once fades back, not waiting for the load.</summary>
    public void LoadSceneAsyncWithFade(string sceneIdentifier) =>
        ScreenFader.FadeInToBlack(() =>
        {
            LoadSceneAsync(sceneIdentifier);
            ScreenFader.FadeOutFromBlack(null);
        });

    /// <summary>
    /// Loads over frames by build index when the identifier is a whole number, else by name; on completion
    /// logs "Scene loading completed: " with the identifier and raises <see cref="OnSceneLoadingCompleted"/>.
    /// </summary>
    public void LoadSceneAsync(string sceneIdentifier)
    {
        ArgumentNullException.ThrowIfNull(sceneIdentifier);
        if (int.TryParse(sceneIdentifier, NumberStyles.None, CultureInfo.InvariantCulture, out int sceneIndex))
        {
            LoadSceneAsync(sceneIndex);
            return;
        }

        SceneManager.LoadSceneAsync(sceneIdentifier)?.OnCompleted(_ => ReportLoaded(sceneIdentifier));
    }

    /// <summary>Loads the active scene again by name, at once.</summary>
    public void ReloadCurrentScene() => LoadScene(GetCurrentSceneName());

    protected override void OnCreate() => ProcessWideInstance.TryClaim(instanceSlot, this);

    protected override void OnFirstRun()
    {
        if (Instance != this)
        {
            return;
        }

        subscribed = true;
        SplashSceneManager.OnSceneReadyToLoad += LoadSceneAsync;
        EventHandler.Instance().SubscribeTo<CloudLoadResolvedEvent>(OnCloudLoadResolved);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            SplashSceneManager.OnSceneReadyToLoad -= LoadSceneAsync;
            EventHandler.Instance().UnsubscribeFrom<CloudLoadResolvedEvent>(OnCloudLoadResolved);
        }

        ProcessWideInstance.Release(instanceSlot, this);
    }

    private void LoadSceneAsync(int sceneIndex) =>
        SceneManager.LoadSceneAsync(sceneIndex)?.OnCompleted(_ => ReportLoaded(sceneIndex.ToString(CultureInfo.InvariantCulture)));

    private void ReportLoaded(string sceneIdentifier)
    {
        Log.Debug("Scene loading completed: " + sceneIdentifier);
        OnSceneLoadingCompleted?.Invoke(sceneIdentifier);
    }

    // The scene shows the progress just taken from the cloud.
    private void OnCloudLoadResolved(CloudLoadResolvedEvent resolved)
    {
        if (resolved.Data.Resolution == ConflictResolution.KeepRemote)
        {
            ReloadCurrentScene();
        }
    }

    private static IEnumerator<object?> CallWhenLoaded(SceneLoadOperation operation, Action? onSceneLoaded)
    {
        yield return new WaitUntil(() => operation.IsDone);
        onSceneLoaded?.Invoke();
    }
}
