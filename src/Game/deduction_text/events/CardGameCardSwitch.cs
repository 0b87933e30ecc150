/// <summary>Data: a card was dragged from one card slot onto another.</summary>
public sealed class CardGameCardSwitch(DTDropinLabel targetLabel, DTDropinLabel droppedInLabel)
    : EventBase<CardGamePlacedData>(new CardGamePlacedData(targetLabel, droppedInLabel));
