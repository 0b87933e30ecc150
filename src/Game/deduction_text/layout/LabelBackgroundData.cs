using Engine.UI;

/// <summary>A shared set of label backgrounds for one clue type.</summary>
public sealed class LabelBackgroundData
{
    public HintTypes types;

    public Sprite? collectedSprite;

    public Sprite? filledSprite;

    public Sprite? backgroundSprite;

    public Sprite? colorblindnessBackgroundSprite;
}
