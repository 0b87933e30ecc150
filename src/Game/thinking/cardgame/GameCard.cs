using Engine;
using Engine.UI;

/// <summary>One card slot of a card game: a pre-placed blank with the card's picture on top.</summary>
public sealed class GameCard : Component
{
    public bool isFilled;
    public DTDropinLabel? dropInLabel;
    public Image? image;

    public string GetPuzzleId() => dropInLabel?.GetPuzzleId() ?? string.Empty;

    /// <summary>Shows the picture; without one the slot's own frame shows through.</summary>
    public void ShowPicture(Sprite? picture)
    {
        if (image is not null)
        {
            image.Sprite = picture;
            image.Enabled = picture is not null;
        }
    }
}
