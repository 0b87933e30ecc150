using Engine.UI;

/// <summary>Scales its own rectangle to fit its target size (by default its size when created) into the available space.</summary>
public sealed class ScaleToFitGeneric : ScaleToFitBase
{
    public bool useRectSizeAsTargetSize = true;
    public Vector2Int targetSize = new(1920, 1080);
    public RectTransform? scaleTarget;

    public override Vector2Int TargetSize => targetSize;

    public RectTransform? GetScaleTarget() => scaleTarget;

    protected override void OnScalerCreated()
    {
        scaleTarget = GetComponent<RectTransform>();
        if (useRectSizeAsTargetSize && scaleTarget is not null)
        {
            targetSize = Vector2RoundToInt(scaleTarget.Size);
        }
    }

    protected override void ApplyScaleImplementation()
    {
        if (scaleTarget is not null)
        {
            ScaleTarget(scaleTarget, GetScaleFactor(TargetSize));
        }
    }
}
