/*
 * Checks how results from the native bridge become game results, and how queued events and
 * responses are run. Most tests build a native object by its type name, wrap it with Success where
 * a whole result is needed, and pass it to AndroidJavaConverter with the matching
 * AndroidBlobStoreParsers method. The later tests leave the bridge aside: they feed JSON text to
 * EventParser, events to AccessApi and callbacks to PendingResponses. A TestHost lives as long as
 * each test, supplying the native types and recording the log.
 */
using com.quorvex.vandry.api;
using Engine;
using Quorvex.Games;
using Quorvex.Games.Player.Access;
using Quorvex.Games.Storage.Blobs;

namespace Game.Tests.PlatformServices.Native;

/// <summary>Native result objects of the library's own shapes, made through the bridge, read into game results.</summary>
public sealed class NativeResultParsingTests : IDisposable
{
    private const string Api = "com.quorvex.vandry.api.";

    /// <summary>
    /// Native types are looked up by full name, so both assemblies must be listed: the one with the
    /// library's shapes and this test assembly, which holds BothErrorAndData.
    /// </summary>
    private readonly TestHost host = new(new EngineOptions
    {
        LogFileName = null,
        NativeLibraries = [typeof(QvVandrySdk).Assembly, typeof(BothErrorAndData).Assembly],
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_result_with_both_an_error_and_data_is_a_failure_and_its_data_is_not_read()
    {
        // Set only if the converter calls the data callback. It has to stay false, which shows
        // that the error is looked at first and that the data is then left unread.
        bool parsed = false;

        var result = AndroidJavaConverter.toQuorvexResult<WritePlayerBlobResult>(new NativeObject(typeof(BothErrorAndData).FullName!), data =>
        {
            parsed = true;
            return null;
        });

        Assert.False(parsed);
        Assert.Equal(-1003, result.Error!.code);
        Assert.Equal("too big", result.Error.message);
        Assert.Equal("ErrorBlobStoreBlobSizeLimitExceeded", ErrorCodeStrings.GetErrorString(result));
    }

    /// <summary>
    /// The read carries three containers: "1" and "2" inside the conflict and "3" beside it. Only
    /// the conflict may come through, so a caller can't take container "3" for a settled blob while
    /// a conflict is still open.
    /// </summary>
    [Fact]
    public void A_read_with_both_a_conflict_and_a_container_holds_the_conflict_only()
    {
        var local = Container("1", [1, 2]);
        var read = Native("ReadBlobData", Native("BlobConflict", local, Container("2", [3])), Container("3", [4]));

        var result = AndroidJavaConverter.toQuorvexResult(Success(read), AndroidBlobStoreParsers.ParseReadResult);

        Assert.Null(result.Data!.BlobContainer);
        Assert.Equal([1, 2], result.Data.Conflict!.Local!.Blob);
        Assert.Equal("2", result.Data.Conflict.Remote!.ServerSyncTimestamp);
    }

    /// <summary>
    /// Two kinds of absence are kept apart here: the null local side stays null and leaves a debug
    /// line, while the remote side, made from zero bytes, arrives as an empty array and not as
    /// null.
    /// </summary>
    [Fact]
    public void A_conflict_without_its_local_copy_reads_as_missing_and_says_so()
    {
        var conflict = AndroidBlobStoreParsers.ParseConflict(Native("BlobConflict", null, Container("9", [])));

        Assert.Null(conflict!.Local);
        Assert.Empty(conflict.Remote!.Blob!);
        Assert.Contains("Local slotInfo null", host.Log.Messages(LogLevel.Debug));
    }

    /// <summary>Data that lacks what its operation promises fails, so the waiting caller is released and nothing counts as done.</summary>
    [Theory]
    [InlineData("read")]
    [InlineData("write")]
    [InlineData("delete")]
    public void Data_without_its_members_fails_as_internal(string operation)
    {
        var data = Native("MalformedData");

        // The three calls give results with different data types, so they are held as the common
        // QuorvexResult, which is enough to read the error. The default arm stands for "delete".
        QuorvexResult result = operation switch
        {
            "read" => AndroidJavaConverter.toQuorvexResult(Success(data), AndroidBlobStoreParsers.ParseReadResult),
            "write" => AndroidJavaConverter.toQuorvexResult(Success(data), AndroidBlobStoreParsers.ParseWriteResult),
            _ => AndroidJavaConverter.toQuorvexResult(Success(data), AndroidBlobStoreParsers.ParseDeleteResult),
        };

        Assert.Equal(ErrorCodes.Common.Internal, result.Error!.code);
        if (operation == "read")
        {
            Assert.Equal("Failed to parse ReadslotResult", result.Error.message);
        }
    }

    /// <summary>
    /// A side counts as present only if it names a player. In the first row the previous player has
    /// an empty id, so the change from "" to "a" is AccessGained, the same as with no previous side
    /// at all, and not PlayerSwitched.
    /// </summary>
    [Theory]
    [InlineData("{\"current\":{\"playerId\":\"a\"},\"previous\":{\"playerId\":\"\"}}", PlayerAccessEventType.AccessGained)]
    [InlineData("{\"current\":{\"playerId\":\"a\"}}", PlayerAccessEventType.AccessGained)]
    [InlineData("{\"current\":{\"playerId\":\"a\"},\"previous\":{\"playerId\":\"b\"}}", PlayerAccessEventType.PlayerSwitched)]
    [InlineData("{\"current\":null,\"previous\":{\"playerId\":\"b\"}}", PlayerAccessEventType.AccessLost)]
    public void A_player_state_message_names_its_change(string message, PlayerAccessEventType expected) =>
        Assert.Equal(expected, EventParser.ParsePlayerAccess(message)!.EventType);

    /// <summary>
    /// Covers JSON that is cut short, JSON whose root is an array and an empty string. Each must
    /// give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"current\": ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_malformed_player_state_message_is_no_change(string message) => Assert.Null(EventParser.ParsePlayerAccess(message));

    /// <summary>
    /// Four events are queued before the first update. That update raises "shown" and
    /// "AccessGained", meets onSomethingNew, logs the error and stops. The unknown event is used up
    /// all the same, so the second update goes straight on to "hidden" and does not stick on it
    /// again.
    /// </summary>
    [Fact]
    public void Events_are_raised_in_arrival_order_and_an_unknown_one_holds_back_the_rest_until_the_next_update()
    {
        var sdk = new PlatformSdk();
        var access = new AccessApi(sdk);
        var raised = new List<string>();
        access.OnQuorvexUIShown += () => raised.Add("shown");
        access.OnQuorvexUIHidden += () => raised.Add("hidden");
        access.OnPlayerAccessChanged += change => raised.Add(change.EventType.ToString());
        host.ExpectError("Quorvex event 'onSomethingNew' not implemented");

        access.Enqueue(new EventParser.QuorvexEvent("onQuorvexUiVisible", string.Empty));
        access.Enqueue(new EventParser.QuorvexEvent("onUserStateChange", "{\"current\":{\"playerId\":\"a\"}}"));
        access.Enqueue(new EventParser.QuorvexEvent("onSomethingNew", string.Empty));
        access.Enqueue(new EventParser.QuorvexEvent("onQuorvexUiHidden", string.Empty));
        sdk.NotifyUpdate();
        Assert.Equal(["shown", "AccessGained"], raised);

        sdk.NotifyUpdate();
        Assert.Equal(["shown", "AccessGained", "hidden"], raised);
    }

    /// <summary>
    /// The first response adds a third while RunAll is already under way. It joins behind the
    /// second, giving 1, 2, 3 from a single call, so RunAll has to cope with its list growing and
    /// go on until nothing is left.
    /// </summary>
    [Fact]
    public void Main_thread_responses_run_in_order_including_those_added_while_they_run()
    {
        var ran = new List<int>();
        var pending = new PendingResponses();
        pending.Add(new ResponseDispatcher(() =>
        {
            ran.Add(1);
            pending.Add(new ResponseDispatcher(() => ran.Add(3)));
        }));
        pending.Add(new ResponseDispatcher(() => ran.Add(2)));

        pending.RunAll();

        Assert.Equal([1, 2, 3], ran);
    }

    private static NativeObject Native(string shape, params object?[] args) => new(Api + shape, args);

    /// <summary>
    /// Blob bytes cross the bridge as Base64 text, so [1, 2] is handed over as "AQI=" and the
    /// parsers must decode it before the tests can compare bytes.
    /// </summary>
    private static NativeObject Container(string timestamp, byte[] bytes) => Native("BlobContainer", timestamp, Convert.ToBase64String(bytes));

    /// <summary>
    /// Goes through the static Success method of the native Result class, so the wrapper has the
    /// library's own shape and not one made up by the test.
    /// </summary>
    private static NativeObject Success(NativeObject data) => new NativeClass(Api + "Result").CallStatic<NativeObject>("Success", data)!;
}
