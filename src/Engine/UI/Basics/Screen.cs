namespace Engine;

/// <summary>
/// The screen the game draws to, in pixels, origin bottom-left, y up (the coordinates of the pointer and
/// of world space in the user interface). The backend sets it; a headless host reads 1920 x 1080.
/// </summary>
public static class Screen
{
    private static ScreenState? State => EngineHost.Current?.GetSubsystem<ScreenState>();

    public static int Width => State?.Width ?? ScreenState.DefaultWidth;

    public static int Height => State?.Height ?? ScreenState.DefaultHeight;

    /// <summary>Physical pixels per logical pixel of the display (1 unless the backend says otherwise).</summary>
    public static float DpiScale => State?.DpiScale ?? 1f;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen by default.</summary>
    public static Rect SafeArea => State?.SafeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>
    /// Raised on the host's main thread before the layout pass of a frame whose screen size or safe area
    /// changed (also before the first one); the root canvases have their new size by then.
    /// </summary>
    public static event Action? OnSafeAreaUpdated
    {
        add => EngineHost.RequireCurrent().GetSubsystem<ScreenState>().SafeAreaUpdated += value;
        remove => EngineHost.Current?.GetSubsystem<ScreenState>().SafeAreaUpdated -= value;
    }

    /// <summary>Sets the size; the safe area follows as the whole screen unless set apart afterwards.</summary>
    public static void SetSize(int width, int height, float dpiScale = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dpiScale);
        var state = EngineHost.RequireCurrent().GetSubsystem<ScreenState>();
        state.Width = width;
        state.Height = height;
        state.DpiScale = dpiScale;
        state.SafeArea = null;
    }

    /// <summary>Sets the safe area in screen pixels.</summary>
    public static void SetSafeArea(Rect area) => EngineHost.RequireCurrent().GetSubsystem<ScreenState>().SafeArea = area;

    /// <summary>Turns a window pixel (origin top-left, y down) into a screen point (origin bottom-left, y up).</summary>
    public static Vector2 FromWindowPixel(float x, float y) => new(x, Height - y);
}
