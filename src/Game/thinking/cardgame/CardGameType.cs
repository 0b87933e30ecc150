/// <summary>How a card game is played: cards placed by the player, or cards that arrive and are sorted.</summary>
public enum CardGameType
{
    Placement = 0,
    Sort = 1,
}
