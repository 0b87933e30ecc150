/// <summary>A card of the card game: the puzzle (slot) and the card's text key.</summary>
public sealed record CardGameLoadData(string puzzleId, string textKey);
