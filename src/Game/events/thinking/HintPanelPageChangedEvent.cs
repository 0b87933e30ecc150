/// <summary>Data: the index of the clue panel page to show.</summary>
public sealed class HintPanelPageChangedEvent(int data) : EventBase<int>(data);
