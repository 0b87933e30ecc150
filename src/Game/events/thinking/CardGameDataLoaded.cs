/// <summary>Data: a solved puzzle of a card game was loaded.</summary>
public sealed class CardGameDataLoaded(string puzzleId, string textKey)
    : EventBase<CardGameLoadData>(new CardGameLoadData(puzzleId, textKey));
