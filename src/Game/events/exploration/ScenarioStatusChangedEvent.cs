/// <summary>Data: the number of the scenario whose status changed.</summary>
public sealed class ScenarioStatusChangedEvent(int data) : EventBase<int>(data);
