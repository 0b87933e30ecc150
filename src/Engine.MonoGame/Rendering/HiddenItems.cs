using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// Finds the items of a frame that would change no pixel: wholly transparent, outside the screen or its clip, or
/// under an opaque axis-aligned picture or rectangle drawn later. A software renderer pays for every pixel drawn,
/// so what is covered (the room under a full-screen intro, the backing under a room picture) is left out.
/// </summary>
internal sealed class HiddenItems
{
    private readonly List<Rect> covers = new();
    private bool[] hidden = [];

    /// <summary>Marks the hidden items of <paramref name="items"/> (in drawing order) on a screen of the given size.</summary>
    public void Find(IReadOnlyList<DrawItem> items, Rect screen, Func<Image, bool> isOpaque)
    {
        if (hidden.Length < items.Count)
        {
            hidden = new bool[Math.Max(items.Count, hidden.Length * 2)];
        }

        covers.Clear();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var visible = VisibleBounds(item, screen);
            hidden[i] = Invisible(item) || visible is not { } bounds || IsCovered(bounds);
            if (!hidden[i] && OpaqueCover(item, isOpaque) is { } cover)
            {
                covers.Add(cover);
            }
        }
    }

    public bool IsHidden(int index) => hidden[index];

    /// <summary>True when the item paints the whole screen opaque: nothing under it shows.</summary>
    public static bool CoversScreen(in DrawItem item, Rect screen, Func<Image, bool> isOpaque) =>
        OpaqueCover(item, isOpaque) is { } cover
        && cover.X <= screen.X && cover.Y <= screen.Y && cover.XMax >= screen.XMax && cover.YMax >= screen.YMax;

    private static bool Invisible(in DrawItem item) =>
        item.GroupAlpha <= 0 || (item.Graphic is Image && item.Color.A <= 0) || item.Graphic.Tint.A <= 0;

    // Where the item can draw on the screen. A text's glyphs may reach past its rectangle, so a text counts as
    // the whole screen (only a cover of the whole screen hides it).
    private static Rect? VisibleBounds(in DrawItem item, Rect screen)
    {
        var bounds = item.Graphic is Image ? item.Corners.Bounds.Intersect(screen) : screen;
        if (item.Clip is { } clip)
        {
            bounds = bounds.Intersect(clip);
        }

        return bounds.Width > 0 && bounds.Height > 0 ? bounds : null;
    }

    private bool IsCovered(Rect bounds)
    {
        foreach (var cover in covers)
        {
            if (bounds.X >= cover.X && bounds.Y >= cover.Y && bounds.XMax <= cover.XMax && bounds.YMax <= cover.YMax)
            {
                return true;
            }
        }

        return false;
    }

    // The screen area an item paints fully opaque, when it is one axis-aligned rectangle.
    private static Rect? OpaqueCover(in DrawItem item, Func<Image, bool> isOpaque)
    {
        if (item.Graphic is not Image image || item.Color.A < 1 || image.PreserveAspect
            || image.Type is not (ImageType.Simple or ImageType.Sliced) || !IsAxisAligned(item.Corners) || !isOpaque(image))
        {
            return null;
        }

        var bounds = item.Corners.Bounds;
        return item.Clip is { } clip ? bounds.Intersect(clip) : bounds;
    }

    private static bool IsAxisAligned(Quad quad) =>
        quad.BottomLeft.X == quad.TopLeft.X && quad.TopRight.X == quad.BottomRight.X
        && quad.BottomLeft.Y == quad.BottomRight.Y && quad.TopLeft.Y == quad.TopRight.Y;
}
