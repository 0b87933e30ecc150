using Engine;

/// <summary>The colours of the scenario screen's own drawing, taken from the art palette (content/art/src/palette.css).</summary>
public static class ScenarioPalette
{
    public static readonly Color Ink = Color.FromHex("#2b211c");
    public static readonly Color PaperLight = Color.FromHex("#f7efdc");

    /// <summary>A graphic that only catches the pointer.</summary>
    public static readonly Color Invisible = Color.Clear;
}
