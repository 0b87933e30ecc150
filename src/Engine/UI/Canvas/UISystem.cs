namespace Engine.UI;

/// <summary>
/// The user-interface subsystem of a host: the enabled canvases, their scalers before layout, and the
/// layout and event systems it starts.
/// </summary>
public sealed class UISystem : IEngineSubsystem
{
    private readonly List<Canvas> canvases = new();
    private int lastScreenWidth;
    private int lastScreenHeight;

    public void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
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

    /// <summary>Scalers follow the screen; a new screen size resizes every root canvas.</summary>
    private void UpdateScreen()
    {
        bool resized = Screen.Width != lastScreenWidth || Screen.Height != lastScreenHeight;
        lastScreenWidth = Screen.Width;
        lastScreenHeight = Screen.Height;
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
    }
}
