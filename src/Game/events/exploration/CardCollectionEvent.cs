/// <summary>Data: the card collected for the card mini-game.</summary>
public sealed class CardCollectionEvent(string data) : EventBase<string>(data);
