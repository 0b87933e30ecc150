/// <summary>Data: the exploration dialog being opened.</summary>
public sealed class PushDialogEvent(ExplorationDialog data) : EventBase<ExplorationDialog>(data);
