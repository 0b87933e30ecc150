namespace Game.Tests.Scenario;

/// <summary>The progress records of one scenario, as a player profile would store them.</summary>
public sealed class ProfileRecords
{
    public string?[] hintSlots = FakeScenarioProfile.EmptySlots();
    public int hintSlotSaves;
    public bool completed;
    public int lastCompleted;
    public List<string> discoveredItems = new();
    public Dictionary<string, string> seenHotspots = new();
    public List<CollectedHintspotData> collectedHintspots = new();
}
