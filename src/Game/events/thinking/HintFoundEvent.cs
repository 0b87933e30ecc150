/// <summary>Data: the text key of the clue word whose fly-in ended.</summary>
public sealed class HintFoundEvent(string data) : EventBase<string>(data);
