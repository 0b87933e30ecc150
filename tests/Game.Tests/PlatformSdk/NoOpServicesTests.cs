using Engine;
using Quorvex.Games;
using Quorvex.Games.Messaging.DeepLinks;
using Quorvex.Games.Messaging.Notifications;
using Quorvex.Games.Performance.Telemetry;
using Quorvex.Games.Player.Profiles;
using Quorvex.Games.Progression.Achievements;
using Quorvex.Games.Progression.Leaderboards;
using Quorvex.Games.Progression.Stats;
using Quorvex.Games.Storage.Blobs;

namespace Game.Tests.PlatformServices;

public sealed class NoOpServicesTests
{
    /// <summary>
    /// A read gives a container with an empty, non-null array, so a caller may use the blob without
    /// a null check; only the timestamp is null. The other calls need no earlier write: deleting
    /// and resolving a conflict on slot "0" succeed as well.
    /// </summary>
    [Fact]
    public async Task The_blob_store_succeeds_at_everything_and_reads_zero_bytes()
    {
        var store = new NoOpBlobStoreApi();

        var read = await store.ReadPlayerBlob("0");
        var write = await store.WritePlayerBlob("0", new BlobContainer(new byte[] { 1, 2 }));
        var delete = await store.DeletePlayerBlob("0");
        var resolve = await store.ResolveConflict("0", ConflictResolution.KeepRemote);
        var list = await store.GetPlayerBlobs();

        Assert.Null(read.Error);
        Assert.Null(read.Data!.Conflict);
        Assert.NotNull(read.Data.BlobContainer!.Blob);
        Assert.Empty(read.Data.BlobContainer.Blob!);
        Assert.Null(read.Data.BlobContainer.ServerSyncTimestamp);
        Assert.Null(write.Error);
        Assert.Null(write.Data!.Conflict);
        Assert.Null(delete.Error);
        Assert.Null(delete.Data!.Conflict);
        Assert.Null(resolve.Error);
        Assert.Empty(list.Data!);
    }

    /// <summary>
    /// The language is state held by the service instance, so all calls go to the same one. Setting
    /// "de" changes what GetCurrentProfile returns next, and a reset brings back "no-OP", not null
    /// or an empty string.
    /// </summary>
    [Fact]
    public async Task The_profile_is_the_local_no_op_player_whose_language_can_be_set_and_reset()
    {
        var profiles = new NoOpProfilesApi();

        Assert.Equal(new CurrentProfile("0", "NoOp_player", "no-OP"), profiles.GetCurrentProfile().Data);

        var set = await profiles.SetPreferredLanguage("de");
        Assert.Equal("de", set.Data);
        Assert.Equal(new CurrentProfile("0", "NoOp_player", "de"), profiles.GetCurrentProfile().Data);

        var reset = await profiles.ResetPreferredLanguage();
        Assert.Equal("no-OP", reset.Data);
        Assert.Equal("no-OP", profiles.GetCurrentProfile().Data!.PreferredLanguage);
    }

    /// <summary>
    /// Unlike most calls here, a lookup of other players is a failure: there is no data, and the
    /// error has a code but a null message, so code that shows the message must allow for null.
    /// </summary>
    [Fact]
    public async Task A_profile_lookup_fails_with_the_internal_code_and_no_message()
    {
        using var log = Log.Capture();

        var lookup = await new NoOpProfilesApi().GetProfiles(new[] { "a", "b" });

        Assert.Null(lookup.Data);
        Assert.Equal(ErrorCodes.Common.Internal, lookup.Error!.code);
        Assert.Null(lookup.Error.message);
        Assert.Equal(new[] { "GetProfiles" }, log.Messages(LogLevel.Debug));
    }

    /// <summary>
    /// The name is echoed back unchecked. An unknown or even an empty one still gives an unlocked
    /// achievement, so a success here says nothing about whether the achievement exists.
    /// </summary>
    [Theory]
    [InlineData("ACH_FIRST_CASE")]
    [InlineData("no such achievement")]
    [InlineData("")]
    public async Task Unlocking_any_achievement_answers_it_unlocked(string name)
    {
        var unlocked = await new NoOpAchievementsApi().UnlockAchievement(name);

        Assert.Equal(new Achievement(name, IsLocked: false), unlocked.Data);
    }

    [Fact]
    public async Task The_achievement_list_is_empty()
    {
        var list = await new NoOpAchievementsApi().GetAchievements();

        Assert.Null(list.Error);
        Assert.Empty(list.Data!);
    }

    /// <summary>
    /// Nothing adds up. Submitting 3 answers with an aggregate of 3, made from that record alone,
    /// and after a further 4 the aggregate asked for is still 0, not 7. Both ways of submitting log
    /// the same text, which is why "SubmitStatNow" is expected twice.
    /// </summary>
    [Fact]
    public async Task A_stat_submitted_now_aggregates_to_itself_and_every_aggregate_is_zero()
    {
        var stats = new NoOpStatsApi();
        using var log = Log.Capture();

        var submitted = await stats.SubmitStatRecordNow(new StatRecord("cases", 3));
        stats.SubmitStatRecord(new StatRecord("cases", 4));
        var aggregate = await stats.GetAggregatedStat("cases");

        Assert.Equal(new SubmitStatRecordResult(new StatRecord("cases", 3), new AggregatedStat("cases", 3)), submitted.Data);
        Assert.Equal(new AggregatedStat("cases", 0), aggregate.Data);
        Assert.Equal(new[] { "SubmitStatNow", "SubmitStatNow", "GetAggregatedStat" }, log.Messages(LogLevel.Debug));
    }

    [Fact]
    public async Task Every_leaderboard_is_empty()
    {
        var boards = new NoOpLeaderboardsApi();

        var pages = new[]
        {
            await boards.GetTopLeaderboardEntries("weekly", 10, LeaderboardOption.Current),
            await boards.GetMoreLeaderboardEntries("weekly", 10, "cursor", FetchDirection.After, LeaderboardOption.Previous),
            await boards.GetPlayerCentricLeaderboardEntries("weekly", 10, LeaderboardOption.Current),
        };
        var entry = await boards.GetPlayerLeaderboardEntry("weekly", LeaderboardOption.Current);
        var info = await boards.GetLeaderboardInfo("weekly", LeaderboardOption.Current);

        // Cursors are empty strings and not null, and both "has more" flags are false, so a loop
        // that pages until there is nothing more ends after its first page.
        Assert.All(pages, page =>
        {
            Assert.Equal((string.Empty, string.Empty, false, false), (page.Data!.StartCursor, page.Data.EndCursor, page.Data.HasMoreBeforeStart, page.Data.HasMoreAfterEnd));
            Assert.Empty(page.Data.LeaderboardEntries);
        });
        Assert.Equal(new LeaderboardEntry(new Profile("0", "0"), 0, 0, 0), entry.Data);
        Assert.Equal(new LeaderboardInfo(0, "weekly"), info.Data);
    }

    /// <summary>
    /// Five calls leave three debug lines: logging an event and asking about attribution write
    /// none. The token's line ends after its colon, with the value left out.
    /// </summary>
    [Fact]
    public void Telemetry_deep_links_and_notifications_only_log_and_never_the_token()
    {
        using var log = Log.Capture();

        new NoOpTelemetryApi().LogEvent(new NewGameStart());
        bool attribution = new NoOpTelemetryApi().ShouldEnablePlayerAttribution();
        new NoOpDeepLinksApi().HandleDeepLink("saltwick://case/7", processedByGame: true);
        new NoOpNotificationsApi().RegisterNotificationToken("secret-token-123");
        new NoOpNotificationsApi().HandleNotificationEvent(NotificationEvent.Dismissed, "{}");

        Assert.False(attribution);
        Assert.Equal(
            new[] { "HandleDeepLink: saltwick://case/7", "RegisterNotificationToken: ", "HandleNotificationEvent: Dismissed" },
            log.Messages(LogLevel.Debug));
        // Looks through the captured lines of all levels, where the comparison above sees only the
        // debug ones, so a token written as a warning or an error would be caught too.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains("secret-token", StringComparison.Ordinal));
    }

    /// <summary>
    /// Follows one answer across two threads. The pool task waits at the gate, ReadSlot starts
    /// awaiting on the main thread, the gate opens, and the answer then completes on the pool. The
    /// rest of ReadSlot must only be queued at that point and must run inside host.Step().
    /// </summary>
    [Fact]
    public void An_answer_completes_off_the_main_thread_and_the_awaiting_code_resumes_on_it_at_a_later_frame()
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        int mainThreadId = Environment.CurrentManagedThreadId;
        // Stays null until the code after the await has run, which lets the test tell "queued"
        // from "already resumed".
        int? resumedOn = null;
        int answeredOn = 0;

        // The call is held back until the main thread awaits, so the await cannot find the answer already there.
        using var awaiting = new ManualResetEventSlim();
        var answer = Task.Run(async () =>
        {
            awaiting.Wait();
            var read = await new NoOpBlobStoreApi().ReadPlayerBlob("0");
            // Read after the inner await, so it records the thread on which the task goes on to
            // finish; this must not be the main thread.
            answeredOn = Environment.CurrentManagedThreadId;
            return read;
        });

        async Task ReadSlot()
        {
            await answer;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        // ReadSlot runs on this thread up to its await and returns there, because the answer can't
        // be complete while the gate is shut. Opening the gate first would let the answer finish
        // early, and the await could then go straight through without using the queue.
        var reading = ReadSlot();
        awaiting.Set();

        // The continuation reaches the main-thread queue just after the answer completes.
        Assert.True(SpinWait.SpinUntil(() => host.MainThread.PendingCount > 0, TimeSpan.FromSeconds(10)));
        // The continuation is waiting in the queue but has not run: a finished answer alone must
        // not resume game code between frames.
        Assert.Null(resumedOn);
        Assert.NotEqual(mainThreadId, answeredOn);
        host.Step();
        Assert.True(reading.IsCompleted);
        Assert.Equal(mainThreadId, resumedOn);
    }
}
