/// <summary>No data: the automatic clue words of the scenario were restored.</summary>
public sealed class HintCounterUpdateEvent : EventBase
{
}
