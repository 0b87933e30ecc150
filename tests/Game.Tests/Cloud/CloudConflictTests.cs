/*
 * Lays one copy of the save in the device's sync record or store and another in the cloud folder,
 * lets a read or write meet both, and checks which copy survives. If a copy lacks its cloud save
 * time, the matter ends without the player; if both have one, ConflictOngoing stays true until a
 * button on the display is clicked. Resolutions arrive as events through the bed's recorder, and
 * native answers need frames and real time, so tests call WaitFor or Settle before asserting. The
 * splash test runs a device outside the bed.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Quorvex.Games.Storage.Blobs;
using static Game.Tests.Cloud.CloudTestBed;

namespace Game.Tests.Cloud;

/// <summary>Conflicts the stand-in library reports, and how the game settles them: by the save times where one side has none, else by the player.</summary>
public sealed class CloudConflictTests : IDisposable
{
    private readonly CloudTestBed bed = new();

    /// <summary>
    /// The two silent outcomes publish one resolution each; the other two must have published none
    /// when the assertions run.
    /// </summary>
    public enum Outcome
    {
        KeptHereSilently,
        TookCloudSilently,
        NothingResolved,
        AskedThePlayer,
    }

    /// <summary>
    /// Fetched from the bed at each use, because Start replaces the recorder that owns the list.
    /// </summary>
    private List<ConflictResolution> Resolved => bed.Resolutions;

    private long Now => Seconds(bed.Clock.GetUtcNow());

    public void Dispose()
    {
        bed.Dispose();
    }

    /// <summary>A read conflict between this device's copy and the cloud's, each with or without a cloud save time.</summary>
    [Theory]
    [InlineData(true, false, Outcome.KeptHereSilently)]
    [InlineData(false, false, Outcome.NothingResolved)]
    [InlineData(false, true, Outcome.TookCloudSilently)]
    [InlineData(true, true, Outcome.AskedThePlayer)]
    public void A_read_conflict_is_settled_by_the_save_times_the_copies_carry(bool localHasTime, bool remoteHasTime, Outcome outcome)
    {
        // The device last saw the cloud at stamp 1000 and holds an unsent copy, while PutInCloud
        // writes stamp 5000: both sides have changed, which makes the read a conflict.
        bed.PutOnDevice("device", "1000", Blob(localHasTime ? Now - 60 : null, "hint_here"), pending: true);
        bed.PutInCloud(Blob(remoteHasTime ? Now - 30 : null, "hint_there"));

        var device = bed.Start();
        if (outcome is Outcome.KeptHereSilently or Outcome.TookCloudSilently)
        {
            Assert.True(device.WaitFor(() => Resolved.Count == 1));
        }
        else
        {
            // No event marks the absence of a resolution, so a fixed run of frames gives a wrong
            // one time to show up.
            device.Settle(30);
        }

        Assert.Equal(outcome == Outcome.AskedThePlayer, device.Manager.ConflictOngoing);
        switch (outcome)
        {
            case Outcome.KeptHereSilently:
                Assert.Equal([ConflictResolution.KeepLocal], Resolved);
                Assert.Equal(["hint_here"], bed.FirstCaseClues());
                Assert.Equal(["hint_here"], CluesIn(bed.CloudBlob()));
                break;
            case Outcome.TookCloudSilently:
                Assert.Equal([ConflictResolution.KeepRemote], Resolved);
                Assert.Equal(["hint_there"], bed.FirstCaseClues());
                break;
            // With no time on either side the start-up must still finish loading the player data,
            // and the cloud copy must be left as it was.
            case Outcome.NothingResolved:
                Assert.Empty(Resolved);
                Assert.True(device.Bed.Profile.PlayerDataLoaded);
                Assert.Equal(["hint_there"], CluesIn(bed.CloudBlob()));
                break;
            case Outcome.AskedThePlayer:
                Assert.Empty(Resolved);
                Assert.Equal(LocalTime(Now - 60), device.Display.LocalTimeStamp!.Value);
                Assert.Equal(LocalTime(Now - 30), device.Display.RemoteTimeStamp!.Value);
                break;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_player_has_not_chosen_nothing_is_read_or_written_and_the_choice_is_kept_on_both_sides(bool keepThisDevice)
    {
        bed.PutOnDevice("device", "1000", Blob(Now - 60, "hint_here"), pending: true);
        bed.PutInCloud(Blob(Now - 30, "hint_there"));
        var device = bed.Start();
        Assert.True(device.Manager.ConflictOngoing);
        int calls = BlobCalls();
        // Guards the later comparison: if the log wording changed, BlobCalls would give 0 both
        // times and the equality would prove nothing.
        Assert.NotEqual(0, calls);

        // Pausing, resuming and an explicit load request can each start cloud traffic, so all
        // three are tried while the question is open.
        device.Host.SetApplicationPaused(true);
        device.Host.SetApplicationPaused(false);
        EventHandler.Instance().Publish(new RequestCloudLoad());
        device.Settle(20);
        Assert.Equal(calls, BlobCalls());

        device.Host.Click((keepThisDevice ? device.Display.UseLocal : device.Display.UseRemote)!.SceneObject);

        // The click ends the conflict at once, but the resolution is published only after later
        // frames, hence the wait that follows.
        Assert.False(device.Manager.ConflictOngoing);
        Assert.True(device.WaitFor(() => Resolved.Count == 1));
        string[] kept = keepThisDevice ? ["hint_here"] : ["hint_there"];
        Assert.Equal(kept, bed.FirstCaseClues());
        Assert.Equal(kept, CluesIn(bed.CloudBlob()));
        Assert.Equal(keepThisDevice ? ConflictResolution.KeepLocal : ConflictResolution.KeepRemote, Resolved[0]);
    }

    /// <summary>A write that finds the cloud changed since this device last saw it.</summary>
    [Theory]
    [InlineData(true, Outcome.AskedThePlayer)]
    [InlineData(false, Outcome.KeptHereSilently)]
    public void A_write_conflict_asks_only_when_the_cloud_copy_has_a_save_time(bool remoteHasTime, Outcome outcome)
    {
        var device = bed.Start();
        device.Bed.Profile.SaveHintSlots(FirstCase, Slots("hint_here"));
        // The cloud was empty when the device started, so a slot with stamp 7777 is one it has not
        // seen, and its next write conflicts.
        bed.PutInCloud(Blob(remoteHasTime ? Now - 30 : null, "hint_there"), serverSyncTimestamp: "7777");

        EventHandler.Instance().Publish(new RequestCloudSave());
        // Waits for either ending, so that a wrong one fails on the assertions below and not on a
        // timeout.
        Assert.True(device.WaitFor(() => device.Manager.ConflictOngoing || Resolved.Count > 0));

        if (outcome == Outcome.AskedThePlayer)
        {
            Assert.True(device.Display.isSaving);
            // The local time shown is the moment of this save, not an earlier one, because the
            // copy being written is stamped with the current clock.
            Assert.Equal(LocalTime(Now), device.Display.LocalTimeStamp!.Value);
            device.Host.Click(device.Display.UseRemote!.SceneObject);
            Assert.True(device.WaitFor(() => Resolved.Count == 1));
            Assert.Equal([ConflictResolution.KeepRemote], Resolved);
            Assert.Equal(["hint_there"], bed.FirstCaseClues());
            Assert.Equal(["hint_there"], CluesIn(bed.CloudBlob()));
        }
        else
        {
            Assert.False(device.Manager.ConflictOngoing);
            Assert.True(device.WaitFor(() => Resolved.Count == 1));
            Assert.Equal([ConflictResolution.KeepLocal], Resolved);
            Assert.Equal(["hint_here"], CluesIn(bed.CloudBlob()));
        }
    }

    [Fact]
    public void The_splash_waits_for_the_player_to_settle_a_conflict_before_the_logos()
    {
        bed.PutOnDevice("device", "1000", Blob(Now - 60, "hint_here"), pending: true);
        bed.PutInCloud(Blob(Now - 30, "hint_there"));
        // bed.Start would load the services scene, whereas this test must enter through the
        // splash. The bed does not know this device, so its Resolutions stay empty and the finally
        // block must dispose of the device.
        var device = new PhoneDevice(bed.DataFolder("device"), bed.CloudFolder, bed.Clock);
        try
        {
            device.Host.LoadScene(GameGlobals.sceneNameSplash);
            // Reads the instance directly, since device.Manager throws as long as no manager
            // exists.
            Assert.True(device.WaitFor(() => QuorvexCloudOperationManager.instance?.ConflictOngoing == true));
            device.Settle(120);
            Assert.Equal(GameGlobals.sceneNameSplash, device.Bed.ActiveScene);
            Assert.False(SceneObject.Find("Canvas/Logos/PublisherLogo")!.ActiveSelf);

            device.Host.Click(device.Display.UseLocal!.SceneObject);

            Assert.True(device.WaitFor(() => device.Bed.ActiveScene == GameGlobals.sceneNameMainMenu, 900));
        }
        finally
        {
            device.Dispose();
        }
    }

    /// <summary>
    /// Counts the blob calls of the running device from its debug log; needs a started bed, and the
    /// count begins anew with each host.
    /// </summary>
    private int BlobCalls() => bed.Device!.Host.Log.Messages(LogLevel.Debug).Count(line => line.StartsWith("ReadBlob name:", StringComparison.Ordinal) || line.StartsWith("WriteBlob name:", StringComparison.Ordinal));

    /// <summary>
    /// Converts to the time zone of the machine running the test, as the display does; the
    /// invariant culture keeps "/" and ":" from being replaced by local separators.
    /// </summary>
    private static string LocalTime(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToLocalTime().ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
}
