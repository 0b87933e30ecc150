using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>A small popup that grows out of a target, stays a few seconds and goes back where it lives.</summary>
public sealed class DiscoveryPopupController : Component
{
    public float tweenDuration = 0.2f;
    public float displayDuration = 5;
    public RectTransform? rectTransform;

    /// <summary>What scales when the popup opens.</summary>
    public RectTransform? tweener;
    public SceneObject? originalParent;

    private Tween? hideCall;

    /// <summary>Opens the popup on <paramref name="target"/>; it hides itself after <see cref="displayDuration"/> seconds.</summary>
    public void Show(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var rect = rectTransform ?? SceneObject.GetRectTransform();
        rect.SetParent(target, worldPositionStays: false);
        rect.AnchoredPosition = Vector2.Zero;
        SceneObject.SetActive(true);
        if (tweener is not null)
        {
            tweener.LocalScale = new Vector2(1 / 10000f, 1 / 10000f);
            tweener.TweenScale(1, tweenDuration).SetTarget(tweener);
        }

        hideCall?.Kill();
        hideCall = Tweens.DelayedCall(displayDuration, Hide).SetTarget(this);
    }

    public void Hide()
    {
        hideCall?.Kill();
        hideCall = null;
        (rectTransform ?? SceneObject.GetRectTransform()).SetParent(originalParent, worldPositionStays: false);
        SceneObject.SetActive(false);
    }

    protected override void OnCreate() => originalParent ??= SceneObject.Parent;
}
