namespace Engine.UI;

/// <summary>
/// The user-interface subsystem of a host: the enabled canvases, their scalers before layout, and the
/// layout and event systems it starts.
/// </summary>
public sealed class UISystem : IEngineSubsystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorting = new();
    private readonly List<Canvas> scaling = new();
    private Canvas[] inDrawOrder = [];
    private readonly FrameDrawList frameDrawList = new();
    private Rect lastArea;
    private EngineHost? host;

    public void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        host.GetSubsystem<EventSystem>();
        host.GetSubsystem<LayoutSystem>().BeforeFrameLayout += UpdateScreen;
        host.Scenes.SceneLoaded += _ => frameDrawList.Invalidate();
    }

    /// <summary>
    /// Builds this frame's draw list of every canvas (the draw stage calls it once a frame); the pointer reads it
    /// next frame. <paramref name="coversScreen"/> tells an item that paints the whole screen opaque.
    /// </summary>
    public FrameDrawList BuildFrameDrawList(Func<DrawItem, bool>? coversScreen = null)
    {
        frameDrawList.Build(CanvasesInDrawOrder(), host?.Time.FrameCount ?? 0, coversScreen);
        return frameDrawList;
    }

    /// <summary>The draw list the frame before this one drew, or null when there is none (no drawing, or a scene loaded since).</summary>
    internal FrameDrawList? DrawnLastFrame =>
        host is not null && frameDrawList.Frame >= 0 && frameDrawList.Frame == host.Time.FrameCount - 1 ? frameDrawList : null;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>
    /// The canvases that draw separately, by sort order (equal orders as enabled). The answer is a snapshot that
    /// later changes leave alone; while the order stays the same, the same snapshot is answered, so a steady
    /// frame allocates nothing here.
    /// </summary>
    internal IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        sorting.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas && canvas.DrawsSeparately)
            {
                // Insertion keeps equal sort orders in the order they were enabled.
                int at = sorting.Count;
                while (at > 0 && sorting[at - 1].SortOrder > canvas.SortOrder)
                {
                    at--;
                }

                sorting.Insert(at, canvas);
            }
        }

        if (!SameAsInDrawOrder(sorting))
        {
            inDrawOrder = sorting.ToArray();
        }

        return inDrawOrder;
    }

    private bool SameAsInDrawOrder(List<Canvas> sorted)
    {
        if (sorted.Count != inDrawOrder.Length)
        {
            return false;
        }

        for (int i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] != inDrawOrder[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Scalers follow the screen; a new screen size or safe area resizes every root canvas.</summary>
    private void UpdateScreen()
    {
        var area = Screen.SafeArea;
        bool resized = area != lastArea;
        lastArea = area;
        // A copy, as a scaler may enable or disable canvases; kept from frame to frame, so nothing is allocated.
        scaling.Clear();
        scaling.AddRange(canvases);
        foreach (var canvas in scaling)
        {
            if (canvas.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
            {
                scaler.Apply();
            }

            if (resized)
            {
                canvas.RectTransform.NotifySizeChanged();
            }
        }

        scaling.Clear();
        if (resized)
        {
            host?.GetSubsystem<ScreenState>().RaiseSafeAreaUpdated();
        }
    }
}
