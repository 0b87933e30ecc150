/// <summary>A function the player may move to another key or pad button: its prompt, its caption and the actions ("Map/Action") that carry it.</summary>
public sealed record RemappableFunction(InputImageEnum Function, string CaptionKey, IReadOnlyList<string> Actions);
