/// <summary>Data: true to cycle to the next entry, false to the previous one.</summary>
public sealed class QuickTravelMenuCycle(bool data) : EventBase<bool>(data);
