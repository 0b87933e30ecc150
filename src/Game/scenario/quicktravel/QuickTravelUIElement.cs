using Engine;

/// <summary>An object shown only where quick travel is allowed.</summary>
public sealed class QuickTravelUIElement : Component
{
    protected override void OnCreate() => EventHandler.Instance().SubscribeTo<QuickTravelMenuButtonStatusUpdate>(OnStatusUpdate);

    protected override void OnDestroy() => EventHandler.Instance().UnsubscribeFrom<QuickTravelMenuButtonStatusUpdate>(OnStatusUpdate);

    private void OnStatusUpdate(QuickTravelMenuButtonStatusUpdate update) => SceneObject.SetActive(update.Data);
}
