/// <summary>Data: a card was dropped onto a card slot.</summary>
public sealed class CardGameCardPlaced(DTDropinLabel targetLabel, DTDropinLabel droppedInLabel)
    : EventBase<CardGamePlacedData>(new CardGamePlacedData(targetLabel, droppedInLabel));
