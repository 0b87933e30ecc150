/// <summary>Data: the name of the scene object whose interaction layer becomes active.</summary>
public sealed class ActivateLayerEvent(string data) : EventBase<string>(data);
