/// <summary>Data: whether quick travel is allowed.</summary>
public sealed class QuickTravelMenuButtonStatusUpdate(bool data) : EventBase<bool>(data);
