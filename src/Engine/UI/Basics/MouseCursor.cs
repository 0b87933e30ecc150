namespace Engine;

/// <summary>
/// The picture the mouse pointer shows. The game sets it (a hotspot shows what pressing it does); the backend
/// reads it every frame and shows it in the window. Null is the system's own arrow.
/// </summary>
public static class MouseCursor
{
    private static CursorState? State => EngineHost.Current?.GetSubsystem<CursorState>();

    /// <summary>The cursor picture, or null for the system arrow.</summary>
    public static Texture? Picture => State?.Picture;

    /// <summary>The point of the picture that points, in its pixels from the top-left corner.</summary>
    public static Vector2 HotSpot => State?.HotSpot ?? Vector2.Zero;

    /// <summary>Shows <paramref name="picture"/> as the cursor from now on; null goes back to the system arrow.</summary>
    public static void Set(Texture? picture, Vector2 hotSpot)
    {
        var state = EngineHost.RequireCurrent().GetSubsystem<CursorState>();
        state.Picture = picture;
        state.HotSpot = picture is null ? Vector2.Zero : hotSpot;
    }
}
