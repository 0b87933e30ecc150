/// <summary>Data: a card was dragged out of its slot.</summary>
public sealed class CardGameCardRemoved(string puzzleId, string textKey)
    : EventBase<CardGameLoadData>(new CardGameLoadData(puzzleId, textKey));
