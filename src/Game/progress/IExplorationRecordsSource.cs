/// <summary>
/// The exploration controller's records of the running scenario. The profile finds the source in the
/// loaded scenes when it saves them.
/// </summary>
public interface IExplorationRecordsSource
{
    /// <summary>Hotspot id to the id of the exploration element that holds it; saved in enumeration order.</summary>
    IReadOnlyDictionary<string, string> SeenHotspots { get; }

    /// <summary>Clue spots collected, in collection order.</summary>
    IReadOnlyList<CollectedHintspotData> CollectedHintspots { get; }
}
