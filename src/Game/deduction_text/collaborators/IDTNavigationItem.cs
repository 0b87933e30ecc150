/// <summary>
/// A navigable button on a blank or clue word, as a panel chains its blanks for directional navigation.
/// Found on the component's own object; without one, nothing is chained.
/// </summary>
public interface IDTNavigationItem
{
    void ConfigureDirections(IDTNavigationItem? left, IDTNavigationItem? right, IDTNavigationItem? top, IDTNavigationItem? bottom);

    void ConfigureLineairDirections(IDTNavigationItem? previous, IDTNavigationItem? next);

    void SetIsFirstItem();

    void SetIsLastItem();
}
