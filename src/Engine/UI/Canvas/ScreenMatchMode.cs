namespace Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width and fitting the height.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays visible (the smaller ratio).</summary>
    Expand,

    /// <summary>The reference area fills the screen (the larger ratio).</summary>
    Shrink,
}
