using Engine.UI;

/// <summary>The backgrounds and the minimum sizing text of blanks of one clue type.</summary>
public sealed class DTBackgroundTypeDefinition
{
    public HintTypes types;

    public Sprite? backgroundSprite;

    public Sprite? collectedSprite;

    public Sprite? filledSprite;

    public Sprite? colorblindnessBackgroundSprite;

    /// <summary>An empty or shorter word still makes a blank this wide.</summary>
    public string minSizeString = "____";
}
