using Quorvex.Games.Storage.Blobs;

namespace Game.Tests.Cloud;

/// <summary>The resolutions of settled cloud loads, in the order they were published, while it lives.</summary>
public sealed class ResolutionRecorder : IDisposable
{
    private readonly Action<CloudLoadResolvedEvent> record;

    public ResolutionRecorder()
    {
        record = resolved => Resolutions.Add(resolved.Data.Resolution);
        EventHandler.Instance().SubscribeTo(record);
    }

    public List<ConflictResolution> Resolutions { get; } = [];

    public void Dispose() => EventHandler.Instance().UnsubscribeFrom(record);
}
