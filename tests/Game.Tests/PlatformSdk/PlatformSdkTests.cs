/*
 * Checks the SDK object on a desktop: which features it reports, how its service objects are
 * created and shared, and how the QuorvexGamesSdk facade reaches it through SdkProvider. The
 * getters create a service on first use and keep it, so the tests compare references and count
 * factory calls. CountingSdk overrides the blob store factory to count, fail or return a given
 * store, and StubBlobStore is a store that is simply not the no-op one.
 */
using Engine;
using Quorvex.Games;
using Quorvex.Games.Storage.Blobs;

namespace Game.Tests.PlatformServices;

public sealed class PlatformSdkTests
{
    /// <summary>
    /// Support differs by service on the same platform: achievements are the one feature reported
    /// as present, so callers must ask for each feature separately.
    /// </summary>
    [Fact]
    public void On_the_desktop_only_achievements_are_supported_and_the_version_is_unversioned()
    {
        var sdk = QuorvexGamesSdk.Instance;

        Assert.Same(sdk, QuorvexGamesSdk.Instance);
        Assert.Equal("unversioned", sdk.SdkVersion);
        Assert.False(sdk.IsDeepLinksFeatureSupported());
        Assert.False(sdk.IsNotificationsFeatureSupported());
        Assert.False(sdk.IsCrashReportingFeatureSupported());
        Assert.False(sdk.IsTelemetryFeatureSupported());
        Assert.False(sdk.IsProfilesFeatureSupported());
        Assert.True(sdk.IsAchievementsFeatureSupported());
        Assert.False(sdk.IsLeaderboardsFeatureSupported());
        Assert.False(sdk.IsStatsFeatureSupported());
        Assert.False(sdk.IsBlobStoreFeatureSupported());
    }

    /// <summary>
    /// References are compared, not values. If the facade held services of its own, state such as a
    /// set language or a subscribed handler would split between two objects.
    /// </summary>
    [Fact]
    public void The_facade_forwards_to_the_providers_platform_sdk()
    {
        var platform = SdkProvider.GetSdk();

        Assert.Same(platform, SdkProvider.GetSdk());
        Assert.Same(platform.GetBlobStoreApi(), QuorvexGamesSdk.Instance.BlobStoreApi);
        Assert.Same(platform.GetProfilesApi(), QuorvexGamesSdk.Instance.ProfilesApi);
        Assert.Same(platform.GetAccessApi(), QuorvexGamesSdk.Instance.AccessApi);
    }

    /// <summary>
    /// Two checks in one: a second round of calls returns the same objects as the first, and all
    /// ten objects differ from one another, so no getter hands out another one's service.
    /// </summary>
    [Fact]
    public void Every_api_getter_answers_one_instance()
    {
        var sdk = new PlatformSdk();
        var getters = new Func<object>[]
        {
            sdk.GetLeaderboardsApi, sdk.GetStatsApi, sdk.GetAchievementsApi, sdk.GetProfilesApi, sdk.GetAccessApi,
            sdk.GetBlobStoreApi, sdk.GetNotificationsApi, sdk.GetDeepLinksApi, sdk.GetCrashReportingApi, sdk.GetTelemetryApi,
        };

        var first = getters.Select(get => get()).ToList();

        Assert.Equal(first, getters.Select(get => get()));
        Assert.Equal(first.Count, first.Distinct().Count());
    }

    [Fact]
    public async Task Two_threads_asking_for_the_blob_store_at_once_get_one_instance()
    {
        var sdk = new CountingSdk();
        // All eight callers meet here before any goes on, so their calls land together. Fewer than
        // eight arriving would leave the rest waiting for ever.
        using var start = new Barrier(8);

        // LongRunning asks for a thread per caller. On ordinary pool threads the callers blocked
        // at the barrier could hold up those still waiting for a thread to start on.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8)
            .Select(_ => Task.Factory.StartNew(
                () =>
                {
                    start.SignalAndWait();
                    return sdk.GetBlobStoreApi();
                },
                TaskCreationOptions.LongRunning)));

        Assert.Equal(1, sdk.BlobStoreCreations);
        Assert.All(answers, answer => Assert.Same(answers[0], answer));
    }

    /// <summary>
    /// The first call throws with the count at 1, the second creates the store and brings it to 2,
    /// and the third finds it cached and leaves it at 2. The second call comes from another thread
    /// because a thread that still held a lock could enter it again and hide the fault.
    /// </summary>
    [Fact]
    public async Task A_failing_factory_caches_nothing_and_releases_the_lock()
    {
        var sdk = new CountingSdk { FailFirstBlobStoreCreation = true };

        Assert.Throws<InvalidOperationException>(() => sdk.GetBlobStoreApi());
        // A lock left taken would block the other thread for good; the time limit only turns that into a failure.
        var fromOtherThread = await Task.Run(sdk.GetBlobStoreApi).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Same(fromOtherThread, sdk.GetBlobStoreApi());
        Assert.Equal(2, sdk.BlobStoreCreations);
    }

    /// <summary>
    /// Support is judged from the kind of object the factory returns. The stub's methods all throw,
    /// so the check must get its answer without calling the store.
    /// </summary>
    [Fact]
    public void A_feature_is_supported_when_its_api_is_not_the_no_op()
    {
        var sdk = new CountingSdk { BlobStore = new StubBlobStore() };

        Assert.True(sdk.IsBlobStoreFeatureSupported());
        Assert.False(sdk.IsStatsFeatureSupported());
    }

    /// <summary>
    /// Only the method's name is logged; neither the event name nor its data shows up.
    /// </summary>
    [Fact]
    public void The_event_sink_only_logs_without_the_native_sdk()
    {
        using var log = Log.Capture();

        new PlatformSdk().PublishToEventSink("name", "data");

        Assert.Equal(new[] { "PublishToEventSink" }, log.Messages(LogLevel.Debug));
    }

    /// <summary>
    /// An SDK whose blob store factory can be watched and steered, while its other services come
    /// from the base class.
    /// </summary>
    private sealed class CountingSdk : PlatformSdk
    {
        private int blobStoreCreations;

        public bool FailFirstBlobStoreCreation { get; init; }

        public IBlobStoreApi? BlobStore { get; init; }

        public int BlobStoreCreations => blobStoreCreations;

        protected override IBlobStoreApi CreateBlobStoreApi()
        {
            // Counted atomically, since the count has to be right even if the caller's lock broke
            // and two threads came in together. The returned value, not the field, decides which
            // creation is the first, so exactly one can fail.
            int creation = Interlocked.Increment(ref blobStoreCreations);
            if (FailFirstBlobStoreCreation && creation == 1)
            {
                throw new InvalidOperationException("factory failed");
            }

            Thread.Sleep(20); // widens the window in which a second thread could slip past the check
            // With no store given, the base class supplies its usual one, so tests that only count
            // need no stub.
            return BlobStore ?? base.CreateBlobStoreApi();
        }
    }

    private sealed class StubBlobStore : IBlobStoreApi
    {
        public Task<QuorvexResult<IReadOnlyList<string>>> GetPlayerBlobs() => throw new NotSupportedException();

        public Task<QuorvexResult<WritePlayerBlobResult>> WritePlayerBlob(string name, BlobContainer blobContainer) =>
            throw new NotSupportedException();

        public Task<QuorvexResult<ReadPlayerBlobResult>> ReadPlayerBlob(string name) => throw new NotSupportedException();

        public Task<QuorvexResult<DeletePlayerBlobResult>> DeletePlayerBlob(string name) => throw new NotSupportedException();

        public Task<QuorvexResult> ResolveConflict(string name, ConflictResolution resolution) => throw new NotSupportedException();
    }
}
