using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A frame's entry animation: each time the frame is shown it fades in while settling from a little below
/// its place (in place while the player reduces motion), then raises the frame's fade-in-done event.
/// </summary>
public sealed class IntermissionFrameFadeIn : UIComponent
{
    public float fadeSeconds = 0.45f;
    public float riseDistance = 24f;
    public CanvasGroup? group;
    public AnimationEventHandler? animationEvents;

    private Vector2? restingPosition;
    private Tween? fading;

    protected override void OnEnable()
    {
        restingPosition ??= RectTransform.AnchoredPosition;
        fading?.Kill();
        var rest = restingPosition.Value;
        float rise = MotionSettings.ReduceMotion ? 0f : riseDistance;
        RectTransform.AnchoredPosition = rest - new Vector2(0, rise);
        if (group is not null)
        {
            group.Alpha = 0f;
        }

        fading = Tweens.To(() => 0f, progress => Show(rest, rise, progress), 1f, fadeSeconds)
            .SetRealTime()
            .SetTarget(this)
            .OnComplete(() => animationEvents?.OnAnimationEvent(IntermissionFrame.FadeInDoneEvent));
    }

    protected override void OnDisable()
    {
        fading?.Kill();
        if (restingPosition is { } rest)
        {
            RectTransform.AnchoredPosition = rest;
        }
    }

    private void Show(Vector2 rest, float rise, float progress)
    {
        RectTransform.AnchoredPosition = rest - new Vector2(0, rise * (1f - progress));
        if (group is not null)
        {
            group.Alpha = progress;
        }
    }
}
