/// <summary>No data: the jump-to-scroll action.</summary>
public sealed class OnJumpToScrollButtonEvent : EventBase
{
}
