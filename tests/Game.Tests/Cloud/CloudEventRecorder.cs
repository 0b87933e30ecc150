using Quorvex.Games.Storage.Blobs;

namespace Game.Tests.Cloud;

/// <summary>What the running host's cloud operations published, in order, while it lives: made after the host, whose bus it listens to.</summary>
public sealed class CloudEventRecorder : IDisposable
{
    private readonly Action<CloudLoadResolvedEvent> recordResolution;
    private readonly Action<CloudLoadCompletedEvent> recordLoad;

    public CloudEventRecorder()
    {
        recordResolution = resolved => Resolutions.Add(resolved.Data.Resolution);
        recordLoad = loaded => EmptyLoads += loaded.Data is null ? 1 : 0;
        EventHandler.Instance().SubscribeTo(recordResolution);
        EventHandler.Instance().SubscribeTo(recordLoad);
    }

    public List<ConflictResolution> Resolutions { get; } = [];

    /// <summary>Loads that finished without a copy (no slot, no network).</summary>
    public int EmptyLoads { get; private set; }

    public void Dispose()
    {
        EventHandler.Instance().UnsubscribeFrom(recordResolution);
        EventHandler.Instance().UnsubscribeFrom(recordLoad);
    }
}
