/// <summary>Which chests a chest dialog shows.</summary>
public enum TipChestPanelType
{
    /// <summary>The tips not yet earned, to choose the next one from.</summary>
    Selection = 0,

    /// <summary>The tips already earned, with the progress toward the next one.</summary>
    Earned = 1,
}
