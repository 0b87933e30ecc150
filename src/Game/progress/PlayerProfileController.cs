using Engine;
using Quorvex.Games;

/// <summary>
/// The single keeper of the player's progress: holds the current <see cref="PlayerData"/>, turns every piece
/// of progress into a record of the preference store under a key of player, package and scenario (each
/// flushed as it is saved), answers the menus' progress questions, and follows changes of the signed-in
/// player. Process-wide: the first instance wins and persists across scenes; a later copy destroys its
/// own scene object. Main thread only.
/// </summary>
public sealed partial class PlayerProfileController : Component
{
    private PlayerData? current;
    private bool _isWaitingForQuorvexLogin = true;
    private bool sdkStarted;
    private bool cloudRequestsSubscribed;

    /// <summary>The one live controller.</summary>
    private static readonly FlowSlot<PlayerProfileController> instanceSlot = new();

    public static PlayerProfileController? Instance => instanceSlot.Value;

    /// <summary>True once the player record has been initialised for the signed-in player.</summary>
    public bool PlayerDataLoaded { get; private set; }

    /// <summary>True from construction until the first player identity arrives.</summary>
    public bool IswaitingForQuorvexLogin => _isWaitingForQuorvexLogin;

    /// <summary>Set by <see cref="OnProfileLogout"/>, cleared at every sign-in or profile change.</summary>
    public bool IsUserLoggetOut { get; private set; }

    public static bool IsReady() => IsAlive(Instance);

    /// <summary>The current player's record, created on first use.</summary>
    public PlayerData GetCurrentPlayerData() => current ??= new PlayerData();

    /// <summary>True when the platform has a signed-in player.</summary>
    public bool HasPlayer() => HasQuorvexUser();

    /// <inheritdoc cref="HasPlayer"/>
    public bool HasQuorvexUser() => QuorvexGamesSdk.Instance.ProfilesApi.GetCurrentProfile().Data is not null;

    /// <summary>A player signed in: publishes the identity with no previous player.</summary>
    public void OnProfileLogin(string currentPlayerId, string? language, string? country) =>
        PublishIdentity(currentPlayerId, string.Empty, language, country);

    /// <summary>Another player signed in in place of <paramref name="previousPlayerId"/>.</summary>
    public void OnProfileChange(string currentPlayerId, string previousPlayerId, string? language, string? country) =>
        PublishIdentity(currentPlayerId, previousPlayerId, language, country);

    /// <summary>The same player came back; counts as the first identity only while it is awaited.</summary>
    public void OnSamePlayerRestart(string currentPlayerId, string? language, string? country)
    {
        if (!_isWaitingForQuorvexLogin)
        {
            return;
        }

        EventHandler.Instance().Publish(new PlayerProfileChangedEvent(currentPlayerId, currentPlayerId, language, country));
        _isWaitingForQuorvexLogin = false;
    }

    public void OnProfileLogout() => IsUserLoggetOut = true;

    protected override void OnCreate()
    {
        if (!ProcessWideInstance.TryClaim(instanceSlot, this))
        {
            Log.Debug("PlayerProfileController::Instance::Already exist. Skipping");
            return;
        }

        var bus = EventHandler.Instance();
        bus.SubscribeTo<PlayerProfileChangedEvent>(HandlePlayerProfileChanged);
        bus.SubscribeTo<PlayerProfileLogoutEvent>(HandlePlayerProfileLogout);
        bus.SubscribeTo<InitPlayer>(HandleInitPlayer);
        FollowApplicationPause();
    }

    // The facade is created on its first use, so it is there now; starting on the first frame lets the rest
    // of the start-up scene come up before the first identity is published.
    protected override void OnFirstRun()
    {
        if (Instance == this)
        {
            InitializeQuorvexSDK();
        }
    }

    protected override void OnEnable()
    {
        if (sdkStarted)
        {
            SubscribeCloudRequests();
        }
    }

    protected override void OnDisable()
    {
        if (!cloudRequestsSubscribed)
        {
            return;
        }

        cloudRequestsSubscribed = false;
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<RequestCloudSave>(HandleRequestCloudSave);
        bus.UnsubscribeFrom<RequestCloudLoad>(HandleRequestCloudLoad);
        bus.UnsubscribeFrom<RequestCloudDelete>(HandleRequestCloudDelete);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<PlayerProfileChangedEvent>(HandlePlayerProfileChanged);
        bus.UnsubscribeFrom<PlayerProfileLogoutEvent>(HandlePlayerProfileLogout);
        bus.UnsubscribeFrom<InitPlayer>(HandleInitPlayer);
        StopFollowingApplicationPause();
        instanceSlot.Value = null;
    }

    private void InitializeQuorvexSDK()
    {
        sdkStarted = true;
        SubscribeCloudRequests();
        _isWaitingForQuorvexLogin = true;
        PlayerPrefsHelper.ReportDamagedStore();
        var profile = QuorvexGamesSdk.Instance.ProfilesApi.GetCurrentProfile();
        if (profile.Data is not { } signedIn)
        {
            Log.Error("PlayerProfileController: the platform has no current profile (" + ErrorCodeStrings.GetErrorString(profile) + "); waiting for a player to sign in");
            return;
        }

        OnProfileLogin(signedIn.PlayerID, signedIn.PreferredLanguage, string.Empty);
    }

    private void SubscribeCloudRequests()
    {
        if (cloudRequestsSubscribed)
        {
            return;
        }

        cloudRequestsSubscribed = true;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<RequestCloudSave>(HandleRequestCloudSave);
        bus.SubscribeTo<RequestCloudLoad>(HandleRequestCloudLoad);
        bus.SubscribeTo<RequestCloudDelete>(HandleRequestCloudDelete);
    }

    private void PublishIdentity(string currentPlayerId, string previousPlayerId, string? language, string? country)
    {
        _isWaitingForQuorvexLogin = false;
        IsUserLoggetOut = false;
        EventHandler.Instance().Publish(new PlayerProfileChangedEvent(currentPlayerId, previousPlayerId, language, country));
    }

    private void HandlePlayerProfileChanged(PlayerProfileChangedEvent profileChanged)
    {
        var change = profileChanged.Data;
        if (GetCurrentPlayerData().gamerProfileId != change.currentPlayerId)
        {
            EventHandler.Instance().Publish(new InitPlayer());
        }

        FollowPlayerInAnalytics(change.currentPlayerId, change.previousPlayerId);
        ApplyPlayerLanguage(change.language, change.country);
        EventHandler.Instance().Publish(new RequestCloudLoad());
    }

    private void HandleInitPlayer(InitPlayer _)
    {
        GetCurrentPlayerData().gamerProfileId = PlayerPrefsHelper.GetCurrentPlayerId();
        PlayerDataLoaded = true;
    }

    private void HandlePlayerProfileLogout(PlayerProfileLogoutEvent _) =>
        SceneObject.FindObjectOfType<IAnalyticsSession>()?.Stop();

    // A session belongs to one player: a new player ends the old one, and a signed-in player always has one.
    private static void FollowPlayerInAnalytics(string? currentPlayerId, string? previousPlayerId)
    {
        if (SceneObject.FindObjectOfType<IAnalyticsSession>() is not { } analytics)
        {
            return;
        }

        if (analytics.HasStarted && currentPlayerId != previousPlayerId)
        {
            analytics.Stop();
        }

        if (!analytics.HasStarted && !string.IsNullOrEmpty(currentPlayerId))
        {
            analytics.StartForPlayer(currentPlayerId);
        }
    }

    private void HandleRequestCloudSave(RequestCloudSave _) => SaveToCloud();

    private void HandleRequestCloudLoad(RequestCloudLoad _) => LoadFromCloud();

    private void HandleRequestCloudDelete(RequestCloudDelete _) => DeleteFromCloud();
}
