/*
 * Connects the platform's access events to the player profile for as long as this component lives.
 * OnFirstRun takes the access API and adds three handlers, and OnDestroy removes the same three;
 * the access field is null whenever nothing is subscribed. OnPlayerAccessChanged chooses the
 * profile call by event type and passes the country as empty text.
 */
using Engine;
using Quorvex.Games;
using Quorvex.Games.Player.Access;

/// <summary>
/// Turns the platform's player-state events into identity calls on the player profile: a sign-in, a
/// switch to another player (whose progress and language then take over), the same player again, or a
/// sign-out, which returns to the main menu. The publisher's overlay is only logged.
/// </summary>
public sealed class PlayerProfileQuorvexEvents : Component
{
    public PlayerProfileController? playerProfileController;

    private IAccessApi? access;

    protected override void OnFirstRun()
    {
        // Returning here leaves access null, so OnDestroy has nothing to undo.
        if (playerProfileController is null)
        {
            Log.Error("Reference to the playerprofilecontroller is missing. Not registering Quorvex events");
            return;
        }

        access = QuorvexGamesSdk.Instance.AccessApi;
        access.OnPlayerAccessChanged += OnPlayerAccessChanged;
        access.OnQuorvexUIShown += OnQuorvexUIVisible;
        access.OnQuorvexUIHidden += OnQuorvexUIHidden;
    }

    protected override void OnDestroy()
    {
        if (access is null)
        {
            return;
        }

        access.OnPlayerAccessChanged -= OnPlayerAccessChanged;
        access.OnQuorvexUIShown -= OnQuorvexUIVisible;
        access.OnQuorvexUIHidden -= OnQuorvexUIHidden;
        access = null;
    }

    private void OnPlayerAccessChanged(PlayerAccessEvent? change)
    {
        if (change is null || playerProfileController is not { } profile)
        {
            return;
        }

        // The language comes from the current profile, not from the event. It is null when there
        // is no profile, and the profile controller then falls back to the default locale unless
        // the player has picked one.
        string? language = QuorvexGamesSdk.Instance.ProfilesApi.GetCurrentProfile().Data?.PreferredLanguage;
        switch (change.EventType)
        {
            case PlayerAccessEventType.AccessLost:
                SceneLoadingManager.Instance?.LoadScene(GameGlobals.sceneNameMainMenu);
                break;
            // The guarded case must stand before the plain one, which matches every switch. With
            // equal ids the profile publishes an identity only if it is still waiting for the
            // first one.
            case PlayerAccessEventType.PlayerSwitched when change.Current!.PlayerId == change.Previous!.PlayerId:
                profile.OnSamePlayerRestart(change.Current.PlayerId, language, string.Empty);
                break;
            case PlayerAccessEventType.PlayerSwitched:
                profile.OnProfileChange(change.Current!.PlayerId, change.Previous!.PlayerId, language, string.Empty);
                break;
            case PlayerAccessEventType.AccessGained:
                profile.OnProfileLogin(change.Current!.PlayerId, language, string.Empty);
                break;
        }
    }

    private void OnQuorvexUIVisible() => Log.Info("ZR:Quorvex::OnQuorvexUIVisible");

    private void OnQuorvexUIHidden() => Log.Info("ZR:Quorvex::OnQuorvexUIHidden");
}
