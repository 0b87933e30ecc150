/// <summary>The pointer icon over a hotspot.</summary>
public enum MouseOverIcon
{
    None = 0,
    Hand = 1,
    MagnifyingGlass = 2,
    Gear = 3,
}
