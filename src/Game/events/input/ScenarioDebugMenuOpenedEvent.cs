/// <summary>Data: whether the scenario debug menu is open.</summary>
public sealed class ScenarioDebugMenuOpenedEvent(bool data) : EventBase<bool>(data);
