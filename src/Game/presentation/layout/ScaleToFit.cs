using Engine;
using Engine.UI;

/// <summary>
/// Scales its target to fit 1920 x 900 into the available space; on screens narrower than 16:9 it narrows the
/// clue panel (its width, its placeholder and its grid's cells) by the same factor, so it stays on screen.
/// </summary>
public sealed class ScaleToFit : ScaleToFitBase
{
    public const float aspectRatioSixteenNine = 0.5625f;

    private static readonly FlowLocal<ClueDefaults> clueDefaults = new(() => new ClueDefaults());

    /// <summary>The clue panel's width before any narrowing, recorded by the last scaler given a panel (per host).</summary>
    public static float hintSelectionPanelDefaultWidth
    {
        get => clueDefaults.Value.PanelWidth;
        set => clueDefaults.Value.PanelWidth = value;
    }

    /// <summary>The clue grid's cell width before any narrowing (per host).</summary>
    public static float hintSelectionGridDefaultWidth
    {
        get => clueDefaults.Value.GridCellWidth;
        set => clueDefaults.Value.GridCellWidth = value;
    }

    public RectTransform? scaleTarget;
    public Vector2Int targetSize = new(1920, 900);

    public RectTransform? hintSelectionPanel;
    public LayoutElement? hintSelectionPanelPlaceholder;
    public GridLayoutGroup? hintSelectionGrid;

    public override Vector2Int TargetSize => targetSize;

    /// <summary>Sets the clue panel to narrow and records its width and its grid's cell width as the defaults.</summary>
    public void SetHintSelectionPanel(RectTransform panel, LayoutElement placeholder, GridLayoutGroup grid)
    {
        hintSelectionPanel = panel;
        hintSelectionPanelPlaceholder = placeholder;
        hintSelectionGrid = grid;
        RecordClueDefaults();
    }

    public RectTransform? GetScaleTarget() => scaleTarget;

    protected override void OnScalerCreated() => RecordClueDefaults();

    protected override void ApplyScaleImplementation()
    {
        float factor = GetScaleFactor(TargetSize);
        if (scaleTarget is not null)
        {
            ScaleTarget(scaleTarget, factor);
        }

        if (hintSelectionPanel is null || hintSelectionPanelPlaceholder is null || hintSelectionGrid is null)
        {
            Log.Warning("Skipped HintSelectionPanel scaling as references are null.");
            return;
        }

        var screen = DeviceHelper.GetDeviceSafeArea();
        if (screen.Width <= 0 || screen.Height / screen.Width <= aspectRatioSixteenNine)
        {
            return;
        }

        float width = MathF.Floor(hintSelectionPanelDefaultWidth * factor);
        hintSelectionPanel.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
        hintSelectionPanelPlaceholder.MinWidth = width;
        hintSelectionPanelPlaceholder.PreferredWidth = width;
        hintSelectionGrid.CellSize = new Vector2(factor * hintSelectionGridDefaultWidth, hintSelectionGrid.CellSize.Y);
    }

    private void RecordClueDefaults()
    {
        if (hintSelectionPanel is not null)
        {
            hintSelectionPanelDefaultWidth = hintSelectionPanel.Size.X;
        }

        if (hintSelectionGrid is not null)
        {
            hintSelectionGridDefaultWidth = hintSelectionGrid.CellSize.X;
        }
    }

    private sealed class ClueDefaults
    {
        public float PanelWidth { get; set; }

        public float GridCellWidth { get; set; }
    }
}
