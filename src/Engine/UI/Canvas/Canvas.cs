namespace Engine.UI;

/// <summary>
/// The root of a tree of user-interface objects drawn over the screen. A canvas without a parent rectangle
/// fills the screen: its units are screen pixels divided by <see cref="ScaleFactor"/>. Canvases are drawn
/// in <see cref="SortOrder"/> order (equal orders in the order they were enabled); inside a canvas, graphics
/// are drawn in hierarchy order (parents before children, siblings in order), so later ones are on top.
/// A canvas under another canvas is part of it unless it has <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : UIComponent
{
    private float scaleFactor = 1f;

    /// <summary>Drawing order between canvases; higher is drawn later (on top).</summary>
    public int SortOrder { get; set; }

    /// <summary>A nested canvas with this set is drawn on its own, by its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; set by a <see cref="CanvasScaler"/> when one is present.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (scaleFactor == value)
            {
                return;
            }

            scaleFactor = value;
            RectTransform.NotifySizeChanged();
        }
    }

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool IsRootCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>Drawn as a canvas of its own: a root canvas, or a nested one that overrides sorting.</summary>
    public bool DrawsSeparately => OverrideSorting || IsRootCanvas;

    /// <summary>The outermost canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = SceneObject.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    /// <summary>The enabled canvases that draw separately, in drawing order (first drawn first).</summary>
    public static IReadOnlyList<Canvas> All => EngineHost.Current?.GetSubsystem<UISystem>().CanvasesInDrawOrder() ?? Array.Empty<Canvas>();

    /// <summary>Brings every dirty layout of every canvas up to date now.</summary>
    public static void ForceUpdateCanvases() => LayoutRebuilder.FlushAll();

    /// <summary>
    /// The graphics of this canvas as they are to be drawn now, in drawing order, with their world corners,
    /// clipping and effective colour. Nested canvases that draw separately are left out.
    /// </summary>
    public IReadOnlyList<DrawItem> BuildDrawList()
    {
        var items = new List<DrawItem>();
        BuildDrawList(items);
        return items;
    }

    /// <summary>As <see cref="BuildDrawList()"/>, adding the items to <paramref name="items"/>.</summary>
    public void BuildDrawList(List<DrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        using var frozen = RectTransform.FreezeForReading();
        DrawListBuilder.Collect(this, items);
    }

    /// <summary>
    /// A root canvas takes the screen's size; a nested one keeps its rectangle, so enabling it (lifting a dragged
    /// object to draw on top) leaves the layout around it alone.
    /// </summary>
    protected internal override void OnEnable()
    {
        EngineHost.Current?.GetSubsystem<UISystem>().Register(this);
        if (IsRootCanvas)
        {
            RectTransform.NotifySizeChanged();
        }
    }

    protected internal override void OnDisable() => EngineHost.Current?.GetSubsystem<UISystem>().Unregister(this);
}
