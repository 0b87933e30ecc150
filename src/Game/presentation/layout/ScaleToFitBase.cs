using Engine;
using Engine.UI;

/// <summary>
/// Scales content to the space actually available. An update waits for the end of the frame (after layout, so
/// the available space has its new size) and replaces one still pending; every safe-area notice asks for one.
/// </summary>
public abstract class ScaleToFitBase : Component
{
    public RectTransform? availableSpace;

    /// <summary>Factors in [threshold, 1) count as 1.</summary>
    public float roundUpThreshold = 0.95f;

    /// <summary>Never scale above 1.</summary>
    public bool maximumScaleOfOne;

    private TimedSequence? pendingUpdate;
    private bool initialised;

    public RectTransform? AvailableSpace => availableSpace;

    public Vector2 AvailableSpaceSizeDelta => availableSpace is null ? Vector2.Zero : availableSpace.Size;

    public Rect LastSafeArea { get; protected set; }

    public virtual Vector2Int TargetSize => new(1920, 1080);

    /// <summary>Scales now.</summary>
    public void ApplyScale() => ApplyScaleImplementation();

    protected sealed override void OnCreate()
    {
        Screen.OnSafeAreaUpdated += UpdateAtEndOfFrame;
        OnScalerCreated();
    }

    protected sealed override void OnDestroy()
    {
        Screen.OnSafeAreaUpdated -= UpdateAtEndOfFrame;
        OnScalerDestroyed();
    }

    protected override void OnFirstRun()
    {
        if (!initialised)
        {
            UpdateAtEndOfFrame();
        }
    }

    protected virtual void OnScalerCreated()
    {
    }

    protected virtual void OnScalerDestroyed()
    {
    }

    protected abstract void ApplyScaleImplementation();

    protected virtual void ScaleTarget(RectTransform target, float factor)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalScale = new Vector2(factor, factor);
    }

    /// <summary>Schedules an update at the end of this frame, replacing a pending one; only while active.</summary>
    protected void UpdateAtEndOfFrame()
    {
        if (!IsActiveAndEnabled || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StopSequence(pendingUpdate);
        pendingUpdate = StartSequence(UpdateScale());
        initialised = true;
    }

    protected IEnumerator<object?> UpdateScale()
    {
        yield return new WaitForEndOfFrame();
        pendingUpdate = null;
        LastSafeArea = DeviceHelper.GetDeviceSafeArea();
        ApplyScaleImplementation();
    }

    /// <summary>min(available / target) per axis; 1 when that is not positive, near 1 or above a cap of one.</summary>
    protected float GetScaleFactor(Vector2Int targetSize)
    {
        var available = AvailableSpaceSizeDelta;
        if (targetSize.x <= 0 || targetSize.y <= 0)
        {
            return 1;
        }

        float factor = MathF.Min(available.X / targetSize.x, available.Y / targetSize.y);
        if (!(factor > 0))
        {
            return 1;
        }

        if (factor < 1 && roundUpThreshold < 1 && factor >= roundUpThreshold)
        {
            return 1;
        }

        return maximumScaleOfOne && factor > 1 ? 1 : factor;
    }

    /// <summary>Rounds each axis to the nearest integer, halves to the even neighbour.</summary>
    protected static Vector2Int Vector2RoundToInt(Vector2 value) =>
        new((int)MathF.Round(value.X, MidpointRounding.ToEven), (int)MathF.Round(value.Y, MidpointRounding.ToEven));
}
