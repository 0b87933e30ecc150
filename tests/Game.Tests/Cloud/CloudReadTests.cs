/*
 * Prepares a device store and a cloud slot with chosen save times, starts the game and checks
 * which clues the device ends up with and which resolution was published. PlayOffline gives the
 * device progress by running a game whose network fails; the next bed.Start ends that game and
 * starts a new one on the same data folder. Later tests pause and resume the host, which saves and
 * reads outside the main menu and does neither inside it.
 */
using Engine;
using Quorvex.Games.Storage.Blobs;
using static Game.Tests.Cloud.CloudTestBed;

namespace Game.Tests.Cloud;

/// <summary>What a cloud read does to the device's progress, through the real bridge and the stand-in library.</summary>
public sealed class CloudReadTests : IDisposable
{
    private readonly CloudTestBed bed = new();

    private List<ConflictResolution> Resolved => bed.Resolutions;

    public void Dispose()
    {
        bed.Dispose();
    }

    [Fact]
    public void A_new_device_takes_the_cloud_copy_without_asking_and_without_a_reload()
    {
        bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()), "hint_tide_table"));

        var device = bed.Start();

        // Start has already run frames until the first read was settled, so no further wait is
        // needed.
        Assert.Equal(["hint_tide_table"], bed.FirstCaseClues());
        Assert.Empty(Resolved);
        Assert.False(device.Manager.ConflictOngoing);
    }

    [Fact]
    public void A_cloud_copy_newer_than_the_device_is_applied_and_the_scene_reloads()
    {
        bed.PlayOffline("device", "hint_from_here");
        // The offline save is stamped 09:00 and the cloud copy 10:00, so the cloud's is the newer
        // one.
        bed.Clock.Advance(TimeSpan.FromHours(1));
        bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()), "hint_from_elsewhere"));

        bed.Start();

        Assert.Equal(["hint_from_elsewhere"], bed.FirstCaseClues());
        Assert.Equal([ConflictResolution.KeepRemote], Resolved);
    }

    [Fact]
    public void A_device_copy_newer_than_the_cloud_stays_and_goes_up_when_the_window_loses_the_focus()
    {
        bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()), "hint_old"));
        // Here the order is reversed: the cloud copy is from 09:00 and the device's from 10:00.
        bed.Clock.Advance(TimeSpan.FromHours(1));
        bed.PlayOffline("device", "hint_new");
        string before = bed.CloudTimestamp()!;

        var device = bed.Start();
        Assert.Equal(["hint_new"], bed.FirstCaseClues());
        Assert.Empty(Resolved);
        // Subscribed before the pause, since a counter misses events published before it is made.
        using var saves = new EventCounter<CloudSaveCompletedEvent>();
        device.Host.SetApplicationPaused(true);

        Assert.True(device.WaitFor(() => saves.Count == 1));
        Assert.NotEqual(before, bed.CloudTimestamp());
        Assert.Equal(["hint_new"], CluesIn(bed.CloudBlob()));
    }

    /// <summary>Every way a read can fail leaves the device's progress as it was and lets the start-up go on.</summary>
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData("readBlob: network", true, 1)]
    [InlineData("readBlob: timeout 30", true, 0)]
    [InlineData("readBlob: malformed", true, 0)]
    [InlineData("readBlob: latency 100\nreadBlob: network", true, 1)]
    public void A_failed_read_keeps_the_device_progress_and_ends_the_wait(string? faults, bool cloudHasASlot, int emptyLoads)
    {
        bed.PlayOffline("device", "hint_here");
        if (cloudHasASlot)
        {
            // An hour newer than the device's save, so a copy applied despite the fault would
            // replace "hint_here" and be noticed.
            bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()) + 3600, "hint_there"));
        }

        var device = bed.Start(faults: faults);

        Assert.False(device.Bed.Profile.IsWaitingForCloudReadResult);
        // Only loads of this start count: the failed load during PlayOffline went to the earlier
        // recorder. A missing slot and a lost network finish as one empty load, a timeout or
        // malformed answer as none.
        Assert.Equal(emptyLoads, bed.EmptyLoads);
        Assert.Equal(["hint_here"], bed.FirstCaseClues());
        Assert.Empty(Resolved);
    }

    [Fact]
    public void The_loading_icon_shows_while_the_first_read_runs_and_goes_half_a_second_after()
    {
        // The delay keeps the read running long enough to see the icon, and Start must not wait
        // for the read to end.
        var device = bed.Start(faults: "readBlob: latency 300", waitForTheRead: false);
        device.Host.StepFrames(3);
        Assert.True(device.Display.LoadIcon!.ActiveSelf);

        Assert.True(device.WaitFor(() => !device.Bed.Profile.IsWaitingForCloudReadResult));
        Assert.True(device.Display.LoadIcon.ActiveSelf);
        // Just past the half second for which the icon outlasts the read.
        device.Host.AdvanceSeconds(0.55);

        Assert.False(device.Display.LoadIcon.ActiveSelf);
    }

    [Fact]
    public void Leaving_and_coming_back_to_the_main_menu_neither_saves_nor_loads()
    {
        var device = bed.Start();
        device.Bed.Open(GameGlobals.sceneNameMainMenu);
        // Taken after the menu has opened, so the traffic of the start-up is not counted against
        // the pause.
        int before = BlobCalls();
        Assert.NotEqual(0, before);

        device.Host.SetApplicationPaused(true);
        device.Host.SetApplicationPaused(false);
        device.Settle(30);

        Assert.Equal(before, BlobCalls());
    }

    [Fact]
    public void Coming_back_to_the_window_reads_what_another_device_saved_meanwhile()
    {
        var device = bed.Start();
        using var saves = new EventCounter<CloudSaveCompletedEvent>();
        device.Host.SetApplicationPaused(true);
        // The device's own save must finish before the other copy is laid down, or it could
        // overwrite that copy.
        Assert.True(device.WaitFor(() => saves.Count == 1));
        bed.Clock.Advance(TimeSpan.FromHours(1));
        // The stamp differs from the one the device knows from its own save, and the later clock
        // makes this copy the newer one.
        bed.PutInCloud(Blob(Seconds(bed.Clock.GetUtcNow()), "hint_from_elsewhere"), serverSyncTimestamp: "99999999999999");

        device.Host.SetApplicationPaused(false);

        Assert.True(device.WaitFor(() => Resolved.Count == 1));
        Assert.Equal(["hint_from_elsewhere"], bed.FirstCaseClues());
    }

    private int BlobCalls() => bed.Device!.Host.Log.Messages(LogLevel.Debug).Count(line => line.StartsWith("ReadBlob name:", StringComparison.Ordinal) || line.StartsWith("WriteBlob name:", StringComparison.Ordinal));
}
