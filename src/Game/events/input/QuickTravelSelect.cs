/// <summary>Data: always true.</summary>
public sealed class QuickTravelSelect(bool data) : EventBase<bool>(data);
