/*
 * Checks how PlayerProfileController takes on, changes and gives up a player identity, partly by
 * the order of the events this causes on the engine's bus. The constructor starts a bed whose
 * callback subscribes three recorders, and these append to one shared list that the tests compare.
 * Until the first frame the profile holds the id LOCAL and waits for the platform sign-in;
 * WaitForPlayer runs frames past that point. Tests that compare the events of a later step clear
 * the list first, so that the lines of the sign-in do not mix in.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class PlayerProfileLifecycleTests : IDisposable
{
    private readonly List<string> published = new();
    private readonly Action<PlayerProfileChangedEvent> recordChanged;
    private readonly Action<InitPlayer> recordInit;
    private readonly Action<RequestCloudLoad> recordCloudLoad;
    private readonly ProfileTestBed bed;

    public PlayerProfileLifecycleTests()
    {
        // The recorders must be assigned before the bed is made, because its constructor already
        // runs the callback that subscribes them. A line reads new id, arrow, previous id,
        // language.
        recordChanged = changed => published.Add($"changed {changed.Data.currentPlayerId}<-{changed.Data.previousPlayerId} {changed.Data.language}");
        recordInit = _ => published.Add("init");
        recordCloudLoad = _ => published.Add("cloud load");
        // The bus belongs to the host: the recorders listen from its start, before the profile does.
        bed = new ProfileTestBed(() =>
        {
            var bus = EventHandler.Instance();
            bus.SubscribeTo(recordChanged);
            bus.SubscribeTo(recordInit);
            bus.SubscribeTo(recordCloudLoad);
        });
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void On_its_first_frame_the_profile_signs_in_the_platform_player_and_asks_for_the_cloud_copy()
    {
        var profile = bed.Profile;
        Assert.True(PlayerProfileController.IsReady());
        Assert.True(profile.IswaitingForQuorvexLogin);
        Assert.Equal("LOCAL", profile.GetCurrentPlayerData().gamerProfileId);
        Assert.Empty(published);

        bed.Host.Step();

        // The sign-in replaces LOCAL by 0 but reports an empty previous id, which leaves nothing
        // between the arrow and the language.
        Assert.Equal(["changed 0<- no-OP", "init", "cloud load"], published);
        Assert.False(profile.IswaitingForQuorvexLogin);
        Assert.True(profile.HasPlayer());
        Assert.True(profile.PlayerDataLoaded);
        // The cloud load has started a read, which the start-up waits for until its answer has come.
        Assert.True(profile.IsWaitingForCloudReadResult);
        Assert.True(bed.Host.StepUntilAnswered(() => !profile.IsWaitingForCloudReadResult));
        Assert.Equal("0", profile.GetCurrentPlayerData().gamerProfileId);
        Assert.Same(PlayerProfileController.Instance!.SceneObject.Scene, bed.Host.Scenes.PersistentScene);
    }

    [Fact]
    public void A_second_profile_destroys_its_own_object_and_the_first_stays()
    {
        using var log = Log.Capture();
        var copy = SceneObject.Create("Second profile");
        copy.AddComponent<PlayerProfileController>();

        bed.WaitForPlayer();

        Assert.True(log.Contains(LogLevel.Debug, "PlayerProfileController::Instance::Already exist. Skipping"));
        // The reference is still set, so a false value here means that the engine object behind it
        // is destroyed.
        Assert.False(copy);
        Assert.Same(bed.Profile, PlayerProfileController.Instance);
        Assert.Single(published, line => line.StartsWith("changed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_identity_reinitialises_the_player_only_when_the_id_differs()
    {
        bed.WaitForPlayer();
        published.Clear();

        bed.Profile.OnProfileChange("0", "7", "de", string.Empty);

        // The profile already holds player 0, so being given 0 again brings no init, although 7 is
        // named as the previous id. The cloud copy is still asked for.
        Assert.Equal(["changed 0<-7 de", "cloud load"], published);
    }

    [Fact]
    public void A_same_player_restart_counts_only_while_the_first_identity_is_awaited()
    {
        // No frame has run yet, so the profile still awaits its first identity and takes this call
        // as the sign-in, init included.
        bed.Profile.OnSamePlayerRestart("0", "de", string.Empty);

        Assert.Equal(["changed 0<-0 de", "init", "cloud load"], published);
        Assert.False(bed.Profile.IswaitingForQuorvexLogin);

        bed.WaitForPlayer();
        published.Clear();
        bed.Profile.OnSamePlayerRestart("0", "de", string.Empty);

        Assert.Empty(published);
    }

    [Fact]
    public void The_profile_outlives_the_scene_it_came_with()
    {
        bed.WaitForPlayer();
        bed.Host.AddScene("Menu", _ => { });

        bed.Host.LoadScene("Menu");
        bed.Host.Step();

        Assert.Same(bed.Profile, PlayerProfileController.Instance);
        Assert.True(PlayerProfileController.IsReady());
        Assert.Equal("0", bed.Profile.GetCurrentPlayerData().gamerProfileId);
    }

    [Fact]
    public void Sign_out_is_remembered_until_the_next_sign_in()
    {
        bed.WaitForPlayer();

        bed.Profile.OnProfileLogout();
        Assert.True(bed.Profile.IsUserLoggetOut);

        bed.Profile.OnProfileLogin("0", "en", string.Empty);
        Assert.False(bed.Profile.IsUserLoggetOut);
    }

    [Fact]
    public void The_analytics_session_follows_the_player_and_ends_at_sign_out()
    {
        // The double joins the scene before the first sign-in, or it would miss start 0.
        var analytics = bed.Host.Scenes.ActiveScene!.CreateRoot("Analytics").AddComponent<AnalyticsSessionDouble>();
        bed.WaitForPlayer();

        bed.Profile.OnSamePlayerRestart("0", "en", string.Empty);
        bed.Profile.OnProfileChange("5", "0", "en", string.Empty);
        EventHandler.Instance().Publish(new PlayerProfileLogoutEvent(null, "5", null, null));

        // The restart of player 0 adds no call; the change to 5 closes one session before it opens
        // the next, and the logout event gives the last stop.
        Assert.Equal(["start 0", "stop", "start 5", "stop"], analytics.calls);
    }

    [Fact]
    public void A_destroyed_profile_stops_listening_and_is_no_longer_ready()
    {
        bed.WaitForPlayer();
        SceneObject.DestroyImmediate(bed.Profile.SceneObject);
        published.Clear();

        EventHandler.Instance().Publish(new PlayerProfileChangedEvent("9", "0", "de", null));

        Assert.False(PlayerProfileController.IsReady());
        // Only the recorder answers. An init or cloud load behind this line would show that
        // something still reacts for the destroyed profile.
        Assert.Equal(["changed 9<-0 de"], published);
    }
}
