/// <summary>Data: the name of the scene object whose interaction layer closes.</summary>
public sealed class DeactivateLayerEvent(string data) : EventBase<string>(data);
