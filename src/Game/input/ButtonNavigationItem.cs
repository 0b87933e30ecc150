using Engine;
using Engine.UI;

/// <summary>
/// A navigable button with four neighbours and a linear chain. Moving selects the item reached and
/// publishes <see cref="ButtonNavigationItemChangedEvent"/>; the chain walk can skip hidden items.
/// </summary>
public sealed class ButtonNavigationItem : Component, IDTNavigationItem
{
    public const bool SKIP_DEATIVATED_FALSE = false;
    public const bool SKIP_DEATIVATED_TRUE = true;
    public const bool DESELECT_TRUE = true;
    public const bool DESELECT_FALSE = false;
    public const int TOTAL_TRIES_TO_GET_ITEM = 30;

    public Button? button;
    public List<SceneObject> selectionGraphics = new();
    public string UID = string.Empty;
    public NavContextType contextType = NavContextType.None;
    public ButtonNavigationItem? leftItem;
    public ButtonNavigationItem? rightItem;
    public ButtonNavigationItem? topItem;
    public ButtonNavigationItem? bottomItem;
    public ButtonNavigationItem? nextItem;
    public ButtonNavigationItem? previousItem;

    public bool IsFirstItem { get; private set; }

    public bool IsLastItem { get; private set; }

    public bool IsSelected { get; private set; }

    public void ConfigureDirections(ButtonNavigationItem? left, ButtonNavigationItem? right, ButtonNavigationItem? top, ButtonNavigationItem? bottom) =>
        (leftItem, rightItem, topItem, bottomItem) = (left, right, top, bottom);

    public void ConfigureLineairDirections(ButtonNavigationItem? previous, ButtonNavigationItem? next) => (previousItem, nextItem) = (previous, next);

    void IDTNavigationItem.ConfigureDirections(IDTNavigationItem? left, IDTNavigationItem? right, IDTNavigationItem? top, IDTNavigationItem? bottom) =>
        ConfigureDirections(left as ButtonNavigationItem, right as ButtonNavigationItem, top as ButtonNavigationItem, bottom as ButtonNavigationItem);

    void IDTNavigationItem.ConfigureLineairDirections(IDTNavigationItem? previous, IDTNavigationItem? next) =>
        ConfigureLineairDirections(previous as ButtonNavigationItem, next as ButtonNavigationItem);

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        foreach (var graphic in selectionGraphics.Where(IsAlive))
        {
            graphic.SetActive(selected);
        }
    }

    public ButtonNavigationItem? GetLeftItem() => leftItem;

    public ButtonNavigationItem? GetRightItem() => rightItem;

    public ButtonNavigationItem? GetTopItem() => topItem;

    public ButtonNavigationItem? GetBottomItem() => bottomItem;

    public ButtonNavigationItem GetNextItem(bool skipDeactivated) => Walk(nextItem, item => item.nextItem, item => item.IsLastItem, skipDeactivated);

    public ButtonNavigationItem GetPreviousItem(bool skipDeactivated) => Walk(previousItem, item => item.previousItem, item => item.IsFirstItem, skipDeactivated);

    public void SetLeftItem(ButtonNavigationItem? item) => leftItem = item;

    public void SetRightItem(ButtonNavigationItem? item) => rightItem = item;

    public void SetTopItem(ButtonNavigationItem? item) => topItem = item;

    public void SetBottomItem(ButtonNavigationItem? item) => bottomItem = item;

    public void SetNextItem(ButtonNavigationItem? item) => nextItem = item;

    public void SetPreviousItem(ButtonNavigationItem? item) => previousItem = item;

    public void SetIsFirstItem() => IsFirstItem = true;

    public void SetIsLastItem() => IsLastItem = true;

    /// <summary>
    /// The neighbour in <paramref name="direction"/> (next and previous never skip hidden items); when there is
    /// one it becomes the selected item and the change is published. Returns it, or null.
    /// </summary>
    public ButtonNavigationItem? OnDirectionAction(Direction direction, bool skipDeactivated)
    {
        var result = direction switch
        {
            Direction.left => leftItem,
            Direction.right => rightItem,
            Direction.up => topItem,
            Direction.down => bottomItem,
            Direction.next => GetNextItem(SKIP_DEATIVATED_FALSE),
            _ => GetPreviousItem(SKIP_DEATIVATED_FALSE),
        };
        if (result is not null)
        {
            SetSelected(false);
            result.SetSelected(true);
            EventHandler.Instance().Publish(new ButtonNavigationItemChangedEvent(new NavigationChangedData(this, result)));
        }

        return result;
    }

    /// <summary>Runs the button's click when the item is selected, then unselects it when asked.</summary>
    public void PerformButtonPress(bool deselectOnpress)
    {
        if (!IsSelected)
        {
            return;
        }

        button?.Press();
        if (deselectOnpress)
        {
            SetSelected(false);
        }
    }

    public Button? GetButton() => button;

    // Without a link the item itself; a direct link unless hidden items are skipped; else along the chain to
    // the first shown item, the chain's end, or after the try limit back to the direct link.
    private ButtonNavigationItem Walk(ButtonNavigationItem? first, Func<ButtonNavigationItem, ButtonNavigationItem?> step, Func<ButtonNavigationItem, bool> isEnd, bool skipDeactivated)
    {
        if (first is null)
        {
            return this;
        }

        if (isEnd(first) || !skipDeactivated)
        {
            return first;
        }

        var item = first;
        for (var tries = 0; tries < TOTAL_TRIES_TO_GET_ITEM; tries++)
        {
            if (item.SceneObject.ActiveInHierarchy || step(item) is null || isEnd(item))
            {
                return item;
            }

            item = step(item)!;
        }

        return first;
    }
}
