/// <summary>No data: re-initialise the player record.</summary>
public sealed class InitPlayer : EventBase
{
}
