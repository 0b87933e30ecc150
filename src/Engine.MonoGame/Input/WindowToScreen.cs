namespace Engine.MonoGame;

/// <summary>
/// Turns window coordinates (origin top-left, y down, in the window system's units) into screen pixels of the
/// drawing surface (origin bottom-left, y up). On high-DPI displays the surface has more pixels than the window has units.
/// </summary>
internal readonly record struct WindowToScreen(int WindowWidth, int WindowHeight, int DrawWidth, int DrawHeight)
{
    private float ScaleX => WindowWidth > 0 ? (float)DrawWidth / WindowWidth : 1f;

    private float ScaleY => WindowHeight > 0 ? (float)DrawHeight / WindowHeight : 1f;

    /// <summary>Physical pixels per window unit.</summary>
    public float DpiScale => ScaleX;

    public Vector2 FromWindow(float x, float y) => new(x * ScaleX, DrawHeight - (y * ScaleY));

    /// <summary>A point given as fractions of the window (touches).</summary>
    public Vector2 FromFraction(float x, float y) => new(x * DrawWidth, DrawHeight - (y * DrawHeight));
}
