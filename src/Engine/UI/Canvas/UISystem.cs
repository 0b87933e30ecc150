namespace Engine.UI;

/// <summary>
/// The user-interface subsystem of a host: the enabled canvases, their scalers before layout, and the
/// layout and event systems it starts.
/// </summary>
public sealed class UISystem : IEngineSubsystem
{
    private readonly List<Canvas> canvases = new();
    private Rect lastArea;
    private EngineHost? host;

    public void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        host.GetSubsystem<EventSystem>();
        host.GetSubsystem<LayoutSystem>().BeforeFrameLayout += UpdateScreen;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        var separate = canvases.Where(canvas => canvas && canvas.DrawsSeparately).ToList();
        return separate.OrderBy(canvas => canvas.SortOrder).ToList();
    }

    /// <summary>Scalers follow the screen; a new screen size or safe area resizes every root canvas.</summary>
    private void UpdateScreen()
    {
        var area = Screen.SafeArea;
        bool resized = area != lastArea;
        lastArea = area;
        foreach (var canvas in canvases.ToArray())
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

        if (resized)
        {
            host?.GetSubsystem<ScreenState>().RaiseSafeAreaUpdated();
        }
    }
}
