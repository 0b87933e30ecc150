/*
 * Stores the neighbours from the latest call of each Configure method, so a test can read the
 * chain back; a second call overwrites the first.
 */
using Engine;

namespace Game.Tests.Scenario;

/// <summary>A navigation item that remembers how it was chained.</summary>
public sealed class RecordedNavigationItem : Component, IDTNavigationItem
{
    /// <summary>
    /// All null until configured, so null alone does not tell an end of the chain from an item
    /// never chained.
    /// </summary>
    public (IDTNavigationItem? previous, IDTNavigationItem? next) linear;
    public (IDTNavigationItem? left, IDTNavigationItem? right, IDTNavigationItem? top, IDTNavigationItem? bottom) directions;

    public void ConfigureDirections(IDTNavigationItem? left, IDTNavigationItem? right, IDTNavigationItem? top, IDTNavigationItem? bottom) =>
        directions = (left, right, top, bottom);

    public void ConfigureLineairDirections(IDTNavigationItem? previous, IDTNavigationItem? next) => linear = (previous, next);

    public void SetIsFirstItem()
    {
    }

    public void SetIsLastItem()
    {
    }
}
