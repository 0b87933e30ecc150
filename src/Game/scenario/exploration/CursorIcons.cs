using Engine;

/// <summary>The cursor pictures of the hotspots' mouse-over icons, with the pixel of each that points.</summary>
public static class CursorIcons
{
    public const string Folder = "art/ui/cursors/";

    /// <summary>The cursor for <paramref name="icon"/>: its picture path and hot spot; null keeps the system arrow.</summary>
    public static (string path, Vector2 hotSpot)? For(MouseOverIcon icon) => icon switch
    {
        MouseOverIcon.Hand => (Folder + "cursor_hand.png", new Vector2(24, 4)),
        MouseOverIcon.MagnifyingGlass => (Folder + "cursor_magnifier.png", new Vector2(24, 24)),
        MouseOverIcon.Gear => (Folder + "cursor_gear.png", new Vector2(32, 32)),
        _ => null,
    };

    /// <summary>Shows the cursor of <paramref name="icon"/>; a missing picture keeps the system arrow.</summary>
    public static void Show(MouseOverIcon icon)
    {
        var cursor = For(icon);
        var picture = cursor is { } found && Resources.Exists(found.path) ? Resources.LoadTexture(found.path) : null;
        MouseCursor.Set(picture, cursor?.hotSpot ?? Vector2.Zero);
    }
}
