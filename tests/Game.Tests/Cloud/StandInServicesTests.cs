/*
 * Calls the phone platform's services through the SDK singleton and checks their answers, their
 * error codes and the files they leave in the device's data folder. The constructor starts one
 * device on the test's own bed, so a test body can call the SDK straight away. Calls that give
 * back a task go through Answer, which waits on the device until the task is done and hands over
 * the result. Telemetry, notification and crash calls give no task to wait for, so their tests
 * look for the written lines instead.
 */
using System.Text.Json;
using Engine;
using NativeSdk;
using Quorvex.Games;
using Quorvex.Games.Messaging.Notifications;
using Quorvex.Games.Performance.Telemetry;
using Quorvex.Games.Progression.Leaderboards;
using Quorvex.Games.Progression.Stats;
using Quorvex.Games.Storage.Blobs;
using static Game.Tests.Cloud.CloudTestBed;

namespace Game.Tests.Cloud;

/// <summary>The phone platform's services answered by the stand-in library, called as the game calls them.</summary>
public sealed class StandInServicesTests : IDisposable
{
    private readonly CloudTestBed bed = new();
    private readonly PhoneDevice device;

    /// <summary>
    /// The bed's field initialiser has already run here. xUnit builds a new instance for each test
    /// case, and the exact counts of slots, stats and reports below rely on each case having a bed
    /// of its own.
    /// </summary>
    public StandInServicesTests() => device = bed.Start();

    private static IQuorvexGamesSdk Sdk => QuorvexGamesSdk.Instance;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void On_the_phone_platform_every_service_is_the_native_one()
    {
        Assert.Equal(QvVersion, Sdk.SdkVersion);
        Assert.True(Sdk.IsBlobStoreFeatureSupported());
        Assert.True(Sdk.IsProfilesFeatureSupported());
        Assert.True(Sdk.IsAchievementsFeatureSupported());
        Assert.True(Sdk.IsTelemetryFeatureSupported());
        // The profile comes back directly rather than as a task, so there is nothing to wait for.
        Assert.Equal(PlayerId, Sdk.ProfilesApi.GetCurrentProfile().Data!.PlayerID);
    }

    /// <summary>The store's limits, each with its code.</summary>
    [Theory]
    [InlineData("../escape", 10, ErrorCodes.BlobStore.BlobNameInvalid)]
    [InlineData("", 10, ErrorCodes.BlobStore.BlobNameInvalid)]
    [InlineData("a_name_far_longer_than_the_store_lets_any_slot_name_be_written_in_full", 10, ErrorCodes.BlobStore.BlobNameInvalid)]
    [InlineData("big", BlobService.MaxBlobBytes + 1, ErrorCodes.BlobStore.BlobSizeLimitExceeded)]
    public void A_write_beyond_the_limits_fails_with_their_code(string name, int size, int code)
    {
        // The three bad names come with only 10 bytes, and the good name "big" comes with one byte
        // more than MaxBlobBytes. Each row so breaks a single limit, and the code it gets can be
        // put down to that limit.
        var result = Answer(Sdk.BlobStoreApi.WritePlayerBlob(name, new BlobContainer(new byte[size])));

        Assert.Equal(code, result.Error!.code);
    }

    [Fact]
    public void A_player_keeps_a_limited_number_of_slots_and_a_missing_slot_reads_as_not_found()
    {
        // Fills the slots exactly up to the limit. One byte each keeps the size limit out of play.
        for (int i = 0; i < BlobService.MaxBlobsPerPlayer; i++)
        {
            Assert.Null(Answer(Sdk.BlobStoreApi.WritePlayerBlob("slot" + i, new BlobContainer([1]))).Error);
        }

        // The refused write must leave no slot behind, which the count on the next line confirms.
        Assert.Equal(ErrorCodes.BlobStore.BlobLimitExceeded, Answer(Sdk.BlobStoreApi.WritePlayerBlob("one_more", new BlobContainer([1]))).Error!.code);
        Assert.Equal(BlobService.MaxBlobsPerPlayer, Answer(Sdk.BlobStoreApi.GetPlayerBlobs()).Data!.Count);
        Assert.Null(Answer(Sdk.BlobStoreApi.DeletePlayerBlob("slot0")).Error);
        // The slot existed until the delete above, so this shows that the delete took effect.
        // Deleting it a second time is an error too, not a silent success.
        Assert.Equal(ErrorCodes.BlobStore.BlobNameNotFound, Answer(Sdk.BlobStoreApi.ReadPlayerBlob("slot0")).Error!.code);
        Assert.Equal(ErrorCodes.BlobStore.BlobNameNotFound, Answer(Sdk.BlobStoreApi.DeletePlayerBlob("slot0")).Error!.code);
    }

    [Fact]
    public void Zero_bytes_go_as_empty_text_and_no_bytes_as_no_text()
    {
        Answer(Sdk.BlobStoreApi.WritePlayerBlob("empty", new BlobContainer([])));
        Answer(Sdk.BlobStoreApi.WritePlayerBlob("none", new BlobContainer(null)));

        // The empty array must come back as an empty array and null as null. Carrying both in the
        // same form would lose the difference.
        Assert.Empty(Answer(Sdk.BlobStoreApi.ReadPlayerBlob("empty")).Data!.BlobContainer!.Blob!);
        Assert.Null(Answer(Sdk.BlobStoreApi.ReadPlayerBlob("none")).Data!.BlobContainer!.Blob);
    }

    [Fact]
    public void Achievements_and_stats_are_kept_in_the_cloud_folder_and_a_leaderboard_ranks_its_stat()
    {
        var unlocked = Answer(Sdk.AchievementsApi.UnlockAchievement("first_case_solved")).Data!;
        Assert.False(unlocked.IsLocked);
        Assert.Equal(ErrorCodes.Achievements.AchievementNotFound, Answer(Sdk.AchievementsApi.UnlockAchievement("no/such")).Error!.code);
        // The failed unlock of "no/such" must add nothing, so the list holds one name.
        Assert.Equal(["first_case_solved"], Answer(Sdk.AchievementsApi.GetAchievements()).Data!.Select(achievement => achievement.Name));

        Answer(Sdk.StatsApi.SubmitStatRecordNow(new StatRecord("clues", 5)));
        var submitted = Answer(Sdk.StatsApi.SubmitStatRecordNow(new StatRecord("clues", 7))).Data!;
        // Records of one stat are summed, 5 + 7 = 12, and the answer to the second submit already
        // includes that record.
        Assert.Equal(new AggregatedStat("clues", 12), submitted.AggregatedStat);
        Assert.Equal(ErrorCodes.Stats.StatNameNotFound, Answer(Sdk.StatsApi.GetAggregatedStat("other")).Error!.code);

        var page = Answer(Sdk.LeaderboardsApi.GetTopLeaderboardEntries("clues", 10, LeaderboardOption.Current)).Data!;
        var entry = Assert.Single(page.LeaderboardEntries);
        // The score is the stat's total of 12 and not its last record of 7. With a single player
        // on the board the rank is 1.
        Assert.Equal((PlayerId, "Ada", 1, 12L), (entry.Profile.PlayerID, entry.Profile.Handle, entry.Rank, entry.Score));
        Assert.False(page.HasMoreAfterEnd);
        Assert.Equal(1, Answer(Sdk.LeaderboardsApi.GetLeaderboardInfo("clues", LeaderboardOption.Current)).Data.Count);
        // A board that does not recur has no previous period. That is told apart from a board that
        // does not exist, which the next line asks for.
        Assert.Equal(ErrorCodes.Leaderboards.LeaderboardNonRecurring, Answer(Sdk.LeaderboardsApi.GetTopLeaderboardEntries("clues", 10, LeaderboardOption.Previous)).Error!.code);
        Assert.Equal(ErrorCodes.Leaderboards.LeaderboardNotFound, Answer(Sdk.LeaderboardsApi.GetPlayerLeaderboardEntry("nothing", LeaderboardOption.Current)).Error!.code);
    }

    [Fact]
    public void Telemetry_goes_down_as_json_lines_and_a_messaging_token_is_neither_logged_nor_kept()
    {
        const string token = "secret-token-0123456789";

        Sdk.TelemetryApi.LogEvent(new NewGameStart());
        Sdk.NotificationsApi.RegisterNotificationToken(token);
        Sdk.NotificationsApi.HandleNotificationEvent(NotificationEvent.Presented, "{\"id\":7}");
        string telemetry = Path.Combine(bed.DataFolder("device"), "quorvex", "telemetry.jsonl");
        // The lines may reach the file after the calls have returned, so the test waits for two of
        // them: the event and the notification. Registering the token is not one of the lines
        // expected here.
        Assert.True(device.WaitFor(() => File.Exists(telemetry) && File.ReadAllLines(telemetry).Length == 2));

        var lines = File.ReadAllLines(telemetry).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal("game.inGame.NewGameStart", lines[0].GetProperty("name").GetString());
        Assert.Equal("game.inGame.NewGameStart", lines[0].GetProperty("body").GetProperty("name").GetString());
        // The notification's JSON text arrives parsed as the body, so the id is the number 7 and
        // not part of a string.
        Assert.Equal(7, lines[1].GetProperty("body").GetProperty("id").GetInt32());
        // Takes in the files at any depth below the device's folder except lock files. The query
        // is lazy: the files are read when the assertion below walks through it, together with the
        // host's log lines.
        var everythingWritten = Directory.GetFiles(bed.DataFolder("device"), "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".lock", StringComparison.Ordinal)).Select(File.ReadAllText);
        Assert.DoesNotContain(everythingWritten.Concat(device.Host.Log.Lines.Select(line => line.ToString())), text => text.Contains(token, StringComparison.Ordinal));
        // The fingerprint in the native log shows that the registration did reach the library.
        // Without this check, the search above would also pass if the token had simply been
        // dropped.
        Assert.Contains(TelemetryService.Fingerprint(token), File.ReadAllText(Path.Combine(bed.DataFolder("device"), "quorvex", "native.log")));
    }

    [Fact]
    public void Crash_reports_carry_the_attributes_of_the_signed_in_player_and_the_breadcrumbs()
    {
        Sdk.CrashReportingApi.LeaveBreadcrumb("opened the clock shop");
        Sdk.CrashReportingApi.AddAttribute("case", "01");
        Sdk.CrashReportingApi.LogHandledException(new InvalidOperationException("a drawer stuck"));

        // Single throws unless there is exactly one line, so the breadcrumb and the attribute must
        // not produce reports of their own.
        var report = JsonDocument.Parse(File.ReadAllLines(Path.Combine(bed.DataFolder("device"), "crash_reports", "reports.jsonl")).Single()).RootElement;
        Assert.Contains("a drawer stuck", report.GetProperty("exception").GetString(), StringComparison.Ordinal);
        // The test adds only the "case" attribute itself. The player's id has to be there without
        // being asked for.
        Assert.Equal(PlayerId, report.GetProperty("attributes").GetProperty("quorvex.player.id").GetString());
        Assert.Equal("01", report.GetProperty("attributes").GetProperty("case").GetString());
        Assert.Equal(["opened the clock shop"], report.GetProperty("breadcrumbs").EnumerateArray().Select(crumb => crumb.GetString()));
    }

    private const string QvVersion = com.quorvex.vandry.api.QvVandrySdk.Version;

    /// <summary>
    /// Turns a library task into its result on the test's thread. Result is read only after the
    /// task has completed, so it does not block. A faulted task counts as completed too, and Result
    /// then throws its exception wrapped in an AggregateException.
    /// </summary>
    private T Answer<T>(Task<T> call)
    {
        Assert.True(device.WaitFor(() => call.IsCompleted), "the library did not answer");
        return call.Result;
    }
}
