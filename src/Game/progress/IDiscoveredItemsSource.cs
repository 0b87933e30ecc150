/// <summary>
/// The running scenario's discovered items, as the scenario controller keeps them. The profile finds the
/// source in the loaded scenes when it saves them.
/// </summary>
public interface IDiscoveredItemsSource
{
    IReadOnlyList<string> DiscoveredItems { get; }
}
