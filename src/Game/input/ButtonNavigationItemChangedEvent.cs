/// <summary>Navigation moved from one item to another.</summary>
public sealed class ButtonNavigationItemChangedEvent(NavigationChangedData data) : EventBase<NavigationChangedData>(data);
