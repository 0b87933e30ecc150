namespace Engine.UI;

/// <summary>Clips the graphics of its object and everything below to its rectangle (its screen bounds); clipped parts are not hit by the pointer.</summary>
public sealed class RectMask : UIComponent
{
}
