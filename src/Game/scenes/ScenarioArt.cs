using Engine;
using Engine.UI;

/// <summary>The user-interface pictures of the scenario screen (content/art/ui) and how they are sliced.</summary>
public static class ScenarioArt
{
    public const string PanelFrame = "art/ui/panel_frame.png";
    public const string PagePaper = "art/ui/page_paper.png";
    public const string ClueLabel = "art/ui/clue_label.png";
    public const string SlotBlank = "art/ui/slot_blank.png";
    public const string SlotSelected = "art/ui/slot_selected.png";
    public const string ButtonNormal = "art/ui/button_normal.png";
    public const string MarkerSeen = "art/ui/hotspot_marker/seen.png";
    public const string IconFolder = "art/ui/icons/";
    public const int MarkerFrameCount = 6;
    public const float MarkerFrameRate = 6;

    /// <summary>The nine-slice borders of the frame and label pictures, in pixels.</summary>
    public const float PanelBorder = 48;
    public const float LabelBorder = 20;
    public const float ButtonBorder = 28;

    /// <summary>A sprite of the whole picture (sliced with <paramref name="border"/> on every side); null when the picture is missing (logged).</summary>
    public static Sprite? Sprite(string path, float border = 0)
    {
        var texture = Resources.LoadTexture(path);
        return texture is null ? null : new Sprite(texture, border: new RectOffset(border, border, border, border));
    }

    public static Sprite? Icon(string name) => Sprite(IconFolder + "icon_" + name + ".png");

    /// <summary>The framed panel, sliced.</summary>
    public static Sprite? Frame() => Sprite(PanelFrame, PanelBorder);

    /// <summary>The button background, sliced.</summary>
    public static Sprite? Button() => Sprite(ButtonNormal, ButtonBorder);

    /// <summary>A slot, empty or selected, sliced.</summary>
    public static Sprite? Slot(bool selected) => Sprite(selected ? SlotSelected : SlotBlank, LabelBorder);

    /// <summary>High contrast's ring round a marker (white, tinted when used).</summary>
    public static Sprite? ContrastRing() => Sprite("art/ui/contrast_ring.png");

    /// <summary>The clue-word background, sliced.</summary>
    public static Sprite? Label() => Sprite(ClueLabel, LabelBorder);

    /// <summary>The marker's pulse while unseen and its still picture once seen.</summary>
    public static (SpriteSheetAnimatorData unseen, SpriteSheetAnimatorData seen) MarkerAnimations() =>
    (
        Animation("hotspot_marker_pulse", Enumerable.Range(0, MarkerFrameCount).Select(frame => $"art/ui/hotspot_marker/pulse_{frame:00}.png")),
        Animation("hotspot_marker_seen", [MarkerSeen])
    );

    private static SpriteSheetAnimatorData Animation(string name, IEnumerable<string> framePaths) => new()
    {
        name = name,
        frameRate = MarkerFrameRate,
        spriteFrames = framePaths.Select(Resources.LoadTexture).OfType<Texture>().ToList(),
    };
}
