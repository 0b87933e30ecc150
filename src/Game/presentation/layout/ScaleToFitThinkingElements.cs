/*
 * Waits for the game data, then records child rectangles and their rounded sizes in two lists
 * paired by index, and only then subscribes to layout changes. A notice leads through the base
 * class's end-of-frame update to a tween of each recorded rectangle. The factor comes from the
 * recorded size, not from TargetSize.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Scales every thinking element below it, each against its own size at start, animated; it follows the
/// positioner's layout changes and the safe-area notices (it schedules nothing of its own at start).
/// </summary>
public sealed class ScaleToFitThinkingElements : ScaleToFitBase
{
    public List<RectTransform> scaleTargets = new();
    public List<Vector2Int> scaleTargetSizes = new();
    public ThinkingElementPositioner? elementPositioner;
    public float tweenDuration = 0.15f;
    public Ease tweenEase = Ease.Linear;

    public override Vector2Int TargetSize => Vector2RoundToInt(AvailableSpaceSizeDelta);

    public IReadOnlyList<RectTransform> GetScaleTargets() => scaleTargets;

    protected override void OnFirstRun() => StartSequence(CollectWhenDataIsReady());

    protected override void OnScalerDestroyed() => elementPositioner?.UnregisterLayoutChangeEvent(UpdateAtEndOfFrame);

    protected override void ApplyScaleImplementation()
    {
        for (int i = 0; i < scaleTargets.Count && i < scaleTargetSizes.Count; i++)
        {
            var target = scaleTargets[i];
            // With 960 by 540 available, a 1200 by 600 element gets min(0.8, 0.9) = 0.8.
            float factor = GetScaleFactor(scaleTargetSizes[i]);
            // Stops the tween tagged with this target by an earlier update, which would otherwise
            // compete with the new one.
            Tweens.Kill(target);
            target.TweenScale(new Vector2(factor, factor), tweenDuration).SetEase(tweenEase).SetTarget(target);
        }
    }

    private IEnumerator<object?> CollectWhenDataIsReady()
    {
        while (!GameDataLoader.IsReady())
        {
            yield return null;
        }

        foreach (var element in SceneObject.GetComponentsInChildren<ThinkingElement>(includeInactive: true))
        {
            var rect = element.SceneObject.GetRectTransform();
            scaleTargets.Add(rect);
            scaleTargetSizes.Add(Vector2RoundToInt(rect.Size));
        }

        // Registered last, so a layout notice finds the lists filled.
        elementPositioner?.RegisterLayoutChangeEvent(UpdateAtEndOfFrame);
    }
}
