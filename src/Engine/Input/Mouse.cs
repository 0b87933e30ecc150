namespace Engine.Input;

/// <summary>
/// A mouse: "position", "delta", "scroll" (vectors), "leftButton" (also "press"), "rightButton",
/// "middleButton", "forwardButton", "backButton".
/// </summary>
public class Mouse : Pointer
{
    public Mouse()
        : base("leftButton", "press")
    {
        AddVector2("scroll");
        AddButton("rightButton");
        AddButton("middleButton");
        AddButton("forwardButton");
        AddButton("backButton");
    }
}
