using Engine;
using Engine.UI;

/// <summary>
/// The scene's camera as the player sees it: the colour behind every room, drawn by a screen-filling
/// image at the back of the main canvas.
/// </summary>
public sealed class ScenarioCamera : Component
{
    public Image? backgroundImage;

    public Color backgroundColor
    {
        get => backgroundImage?.Color ?? Color.Black;
        set
        {
            if (backgroundImage is not null)
            {
                backgroundImage.Color = value;
            }
        }
    }
}
