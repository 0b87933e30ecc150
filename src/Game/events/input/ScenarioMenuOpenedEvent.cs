/// <summary>Data: whether the scenario menu is open.</summary>
public sealed class ScenarioMenuOpenedEvent(bool data) : EventBase<bool>(data);
