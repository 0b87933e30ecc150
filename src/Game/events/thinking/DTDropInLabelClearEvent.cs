/// <summary>Data: the text key taken out of a drop-in label.</summary>
public sealed class DTDropInLabelClearEvent(string data) : EventBase<string>(data);
