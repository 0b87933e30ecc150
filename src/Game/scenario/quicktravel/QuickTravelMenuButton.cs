using Engine;

/// <summary>
/// The button that opens the quick-travel panel; shown only where quick travel is allowed (as the manager
/// says when the button is created, and as its notices say from then on).
/// </summary>
public sealed class QuickTravelMenuButton : Component
{
    /// <summary>Bound to the button.</summary>
    public void OnButtonClick()
    {
        EventHandler.Instance().Publish(new QuickTravelPanelStatusUpdate(true));
        SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        var bus = EventHandler.Instance();
        bus.SubscribeTo<QuickTravelMenuButtonStatusUpdate>(OnStatusUpdate);
        bus.SubscribeTo<QuickTravelMenuButtonPress>(OnButtonPress);
        bus.SubscribeTo<SelectButtonEvent>(OnSelectButton);
        SceneObject.SetActive(QuickTravelManager.Instance is { isQuickTravelAllowed: true });
    }

    protected override void OnDestroy()
    {
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<QuickTravelMenuButtonStatusUpdate>(OnStatusUpdate);
        bus.UnsubscribeFrom<QuickTravelMenuButtonPress>(OnButtonPress);
        bus.UnsubscribeFrom<SelectButtonEvent>(OnSelectButton);
    }

    private void OnStatusUpdate(QuickTravelMenuButtonStatusUpdate update) => SceneObject.SetActive(update.Data);

    private void OnButtonPress(QuickTravelMenuButtonPress press)
    {
        if (press.ScenarioNumber == GameGlobals.OUTOFSCOPELEVEL)
        {
            SceneObject.SetActive(true);
        }
    }

    /// <summary>The gamepad's quick-travel action opens the panel while this button shows, and closes it while it is hidden.</summary>
    private void OnSelectButton(SelectButtonEvent _)
    {
        if (QuickTravelManager.Instance is not { isQuickTravelAllowed: true })
        {
            return;
        }

        var visible = SceneObject.ActiveSelf;
        EventHandler.Instance().Publish(new QuickTravelPanelStatusUpdate(visible));
        SceneObject.SetActive(!visible);
    }
}
