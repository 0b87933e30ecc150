/// <summary>Data: whether the quick-travel panel is open.</summary>
public sealed class QuickTravelPanelStatusUpdate(bool data) : EventBase<bool>(data);
