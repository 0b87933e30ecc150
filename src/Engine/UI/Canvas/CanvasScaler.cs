namespace Engine.UI;

/// <summary>
/// Sets the scale factor of the root canvas on its object from the size of the screen's safe area (the part a
/// root canvas covers), before each layout pass. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the
/// canvas keeps the reference resolution's units: matching blends (logarithmically) between fitting the width
/// (0) and the height (1); <see cref="ScreenMatchMode.Expand"/> keeps the whole reference inside the area.
/// </summary>
public sealed class CanvasScaler : UIComponent
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between blend.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor used with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>The factor for the current screen size.</summary>
    public float ComputeScaleFactor()
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
        {
            return ConstantScaleFactor;
        }

        var area = Screen.SafeArea.Size;
        float widthRatio = area.X / ReferenceResolution.X;
        float heightRatio = area.Y / ReferenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(widthRatio, heightRatio),
            ScreenMatchMode.Shrink => MathF.Max(widthRatio, heightRatio),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(widthRatio), MathF.Log2(heightRatio), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }

    /// <summary>Applies the factor to the canvas on this object (only a root canvas is scaled).</summary>
    public void Apply()
    {
        if (GetComponent<Canvas>() is { IsRootCanvas: true } canvas)
        {
            float factor = ComputeScaleFactor();
            if (factor > 0)
            {
                canvas.ScaleFactor = factor;
            }
        }
    }

    protected internal override void OnEnable() => Apply();
}
