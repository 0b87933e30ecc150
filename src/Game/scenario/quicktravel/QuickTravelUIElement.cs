/*
 * Takes its first state from the manager's flag at creation, then follows each status notice.
 */
using Engine;

/// <summary>An object shown only where quick travel is allowed.</summary>
public sealed class QuickTravelUIElement : Component
{
    protected override void OnCreate()
    {
        EventHandler.Instance().SubscribeTo<QuickTravelMenuButtonStatusUpdate>(OnStatusUpdate);
        SceneObject.SetActive(QuickTravelManager.Instance is { isQuickTravelAllowed: true });
    }

    /// <summary>
    /// The subscription lasts until destruction rather than until disabling, so a hidden object can
    /// still be told to show again.
    /// </summary>
    protected override void OnDestroy() => EventHandler.Instance().UnsubscribeFrom<QuickTravelMenuButtonStatusUpdate>(OnStatusUpdate);

    private void OnStatusUpdate(QuickTravelMenuButtonStatusUpdate update) => SceneObject.SetActive(update.Data);
}
