using Engine;

/// <summary>
/// The start-up splash: waits, frame by frame, until the player's data is loaded and no cloud read or save
/// conflict is pending, shows the logos, and when their animation reports "SplashAnimationsCompleted"
/// fades to black and hands over to the next scene in build order.
/// </summary>
public sealed class SplashSceneManager : Component
{
    public const string SplashAnimationsCompleted = "SplashAnimationsCompleted";

    public SceneObject? publisherLogo;
    public SceneObject? studioLogo;

    /// <summary>Forwards the logo animation's named events; set on the animated root object.</summary>
    public IAnimationEventHandler? animationEventHandler;

    /// <summary>Build index of the splash scene, taken when the logos are shown.</summary>
    public int activeSceneIndex;

    private bool registered;

    /// <summary>Raised with the next scene's build index once the logos are done and the screen is black.</summary>
    public static event Action<int>? OnSceneReadyToLoad
    {
        add => onSceneReadyToLoadHandlers.Add(value);
        remove => onSceneReadyToLoadHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<int>> onSceneReadyToLoadHandlers = new();

    /// <summary>Acts only on "SplashAnimationsCompleted": fades to black, asks for the next scene and fades back.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName != SplashAnimationsCompleted)
        {
            return;
        }

        Log.Debug("Logo animations completed event received.");
        ScreenFader.FadeInToBlack(() =>
        {
            onSceneReadyToLoadHandlers.Handlers?.Invoke(activeSceneIndex + 1);
            ScreenFader.FadeOutFromBlack(null);
        });
    }

    protected override void OnFirstRun() => StartSequence(StartUp());

    protected override void OnDestroy()
    {
        if (registered)
        {
            animationEventHandler?.UnRegister(OnAnimationEvent);
        }
    }

    private IEnumerator<object?> StartUp()
    {
        publisherLogo?.SetActive(false);
        studioLogo?.SetActive(false);
        yield return new WaitUntil(PlayerProfileController.IsReady);
        yield return new WaitUntil(PlayerIsLoaded);
        yield return new WaitUntil(CloudIsSettled);
        publisherLogo?.SetActive(true);
        studioLogo?.SetActive(true);
        if (animationEventHandler is null)
        {
            Log.Warning("AnimationEventHandler not found on the animated root object.");
        }
        else
        {
            animationEventHandler.Register(OnAnimationEvent);
            registered = true;
        }

        activeSceneIndex = SceneObject.Scene?.BuildIndex ?? 0;
    }

    private static bool PlayerIsLoaded() =>
        ShellServices.Profile is { IswaitingForQuorvexLogin: false, PlayerDataLoaded: true } profile && profile.HasPlayer();

    // The cloud manager must be there: it is what settles the first read.
    private static bool CloudIsSettled() =>
        ShellServices.Profile is { IsWaitingForCloudReadResult: false } && SceneServices.Find<ICloudConflictState>() is { ConflictOngoing: false };
}
