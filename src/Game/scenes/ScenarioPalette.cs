using Engine;

/// <summary>The colours of the scenario screen's own drawing, taken from the art palette (content/art/src/palette.css).</summary>
public static class ScenarioPalette
{
    public static readonly Color Ink = Color.FromHex("#2b211c");
    public static readonly Color Paper = Color.FromHex("#efe3c8");
    public static readonly Color PaperLight = Color.FromHex("#f7efdc");
    public static readonly Color Teal = Color.FromHex("#3f6b69");
    public static readonly Color Ochre = Color.FromHex("#c4963f");

    /// <summary>The dimming behind dialogs and focused panels (its alpha is animated).</summary>
    public static readonly Color Dim = Ink.WithAlpha(0);

    /// <summary>A graphic that only catches the pointer.</summary>
    public static readonly Color Invisible = Color.Clear;
}
