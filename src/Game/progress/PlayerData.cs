/// <summary>The in-memory record of the current player: whose progress it is and the running scenario's clue slots.</summary>
public sealed class PlayerData
{
    /// <summary>Prefixes every progress key; the current player id once the player is initialised.</summary>
    public string gamerProfileId = "LOCAL";

    /// <summary>The clue-word slots in slot order; an empty entry is a free slot.</summary>
    public string[] hintSlots = EmptyHintSlots();

    /// <summary>Hotspot id to the id of the exploration element that holds it.</summary>
    public Dictionary<string, string> seenHotspots = new();

    /// <summary>Hint spot id to the panel and exploration element it lies in.</summary>
    public Dictionary<string, (string dtPanelId, string explorationElementId)> collectedHintspots = new();

    public PackageName currentSelectedPackage;

    /// <summary>A fresh set of <see cref="GameGlobals.MAX_HINT_SLOTS"/> free slots.</summary>
    public static string[] EmptyHintSlots() => Enumerable.Repeat(string.Empty, GameGlobals.MAX_HINT_SLOTS).ToArray();
}
