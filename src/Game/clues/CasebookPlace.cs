/// <summary>One page of the casebook: a room or close-up the player has been to, and the clue words it hands out (recorded keys, in order).</summary>
public sealed record CasebookPlace(ExplorationElementController Element, IReadOnlyList<string> Words)
{
    public bool IsCloseUp => Element is ExplorationDialog;
}
