using Engine;
using Engine.UI;

/// <summary>The shell's pictures, colours and fonts.</summary>
public static class ShellArt
{
    public const string ButtonPicture = "art/ui/button_normal.png";
    public const string PanelPicture = "art/ui/panel_frame.png";
    public const string FadePicture = "art/ui/screen_fade.png";

    public static readonly Color Ink = Color.FromHex("#2b211c");
    public static readonly Color Paper = Color.FromHex("#efe3c8");
    public static readonly Color PaperLight = Color.FromHex("#f7efdc");
    public static readonly Color Teal = Color.FromHex("#3f6b69");
    public static readonly Color TealDark = Color.FromHex("#2b4c4b");
    public static readonly Color Rust = Color.FromHex("#a14f33");

    /// <summary>The dimming behind a dialog.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.6f);

    public static readonly Font TitleFont = new("LobsterTwo");
    public static readonly Font BodyFont = new("EBGaramond");

    /// <summary>The plain capitals of the title's ribbon.</summary>
    public static readonly Font RibbonFont = new("DejaVuSans");

    /// <summary>Nine-slice borders of the button and panel pictures.</summary>
    public static readonly RectOffset ButtonBorder = new(28, 28, 28, 28);
    public static readonly RectOffset PanelBorder = new(48, 48, 48, 48);

    /// <summary>A sprite of the whole picture at the content path; null (with the resource's error line) when it is missing.</summary>
    public static Sprite? Sprite(string path, RectOffset border = default) =>
        Resources.LoadTexture(path) is { } texture ? new Sprite(texture, border: border) : null;

    /// <summary>A sprite when the picture exists; null without a log line for optional pictures.</summary>
    public static Sprite? OptionalSprite(string path) => Resources.Exists(path) ? Sprite(path) : null;
}
