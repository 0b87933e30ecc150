using Engine;
using Engine.UI;

/// <summary>
/// Fits a room picture into the available space without stretching it: its middle band of
/// <see cref="TargetSize"/> (1920 x 900 unless the room needs more) always shows whole, the rest of the
/// picture is cropped on screens wider than that band and shown with bars beside or above it elsewhere. It
/// follows every change of the device safe area (a resized window, too).
/// </summary>
public sealed class BackgroundScaler : Component
{
    public static readonly Vector2Int BackgroundTargetSize = new(1920, 900);

    public RectTransform? scaleTarget;
    public RectTransform? availableSpace;

    /// <summary>The band of the picture that must stay on screen.</summary>
    public Vector2Int targetSize = BackgroundTargetSize;

    public Rect LastSafeArea { get; private set; }

    public RectTransform? AvailableSpace => availableSpace;

    public Vector2Int TargetSize => targetSize;

    /// <summary>Scales now: min(available / target size), 1 when that is not positive; no round-up, no cap.</summary>
    public void ApplyScale()
    {
        if (scaleTarget is null)
        {
            return;
        }

        var available = availableSpace is null ? Vector2.Zero : availableSpace.Size;
        float factor = MathF.Min(available.X / TargetSize.x, available.Y / TargetSize.y);
        if (!(factor > 0))
        {
            factor = 1;
        }

        scaleTarget.LocalScale = new Vector2(factor, factor);
    }

    // A picture that comes on screen is fitted at once, so its first frame is not drawn at the wrong size.
    protected override void OnEnable() => ApplyScale();

    protected override void OnFirstRun()
    {
        LastSafeArea = DeviceHelper.GetDeviceSafeArea();
        StartSequence(ApplyAtEndOfFrame());
    }

    protected override void OnFrame()
    {
        var area = DeviceHelper.GetDeviceSafeArea();
        if (area != LastSafeArea)
        {
            LastSafeArea = area;
            StartSequence(ApplyAtEndOfFrame());
        }
    }

    private IEnumerator<object?> ApplyAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        ApplyScale();
    }
}
