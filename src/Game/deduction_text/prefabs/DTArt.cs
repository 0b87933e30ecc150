using Engine;
using Engine.UI;

/// <summary>
/// The pictures of deduction texts from content/art/ui, made once per content folder (a page re-flow builds
/// many labels); a missing picture is logged by the loader and left out.
/// </summary>
public static class DTArt
{
    // Per host: the cache is not locked, and hosts side by side (parallel tests) each fill their own.
    private static readonly FlowLocal<Dictionary<(string Root, string Path), Sprite?>> CachedSprites = new(() => new(), forHost: _ => new());

    private static Dictionary<(string Root, string Path), Sprite?> Sprites => CachedSprites.Value;

    /// <summary>Nine-slice border of the clue-word and slot pictures.</summary>
    private const float SlotBorder = 20;

    public static Sprite? SlotBlank => Sliced("art/ui/slot_blank.png", SlotBorder);

    public static Sprite? SlotSelected => Sliced("art/ui/slot_selected.png", SlotBorder);

    public static Sprite? ClueLabel => Sliced("art/ui/clue_label.png", SlotBorder);

    /// <summary>High contrast's heavy frame round blanks and clue words (white, tinted when used).</summary>
    public static Sprite? ContrastFrame => Sliced("art/ui/contrast_frame.png", SlotBorder);

    /// <summary>The page paper: the hole margin on the left and the edges keep their size, the ruled middle stretches.</summary>
    public static Sprite? PagePaper => Load("art/ui/page_paper.png", new RectOffset(150, 90, 60, 90));

    public static Sprite? Icon(string name) => Load("art/ui/icons/icon_" + name + ".png", new RectOffset(0, 0, 0, 0));

    /// <summary>A picture of the content folder with the same nine-slice border on every side.</summary>
    public static Sprite? Sliced(string path, float border) => Load(path, new RectOffset(border, border, border, border));

    private static Sprite? Load(string path, RectOffset border)
    {
        var key = (Resources.ContentRoot, path);
        if (!Sprites.TryGetValue(key, out var sprite))
        {
            sprite = Resources.LoadTexture(path) is { } texture ? new Sprite(texture, border: border) : null;
            Sprites[key] = sprite;
        }

        return sprite;
    }
}
