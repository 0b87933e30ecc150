namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize,

    /// <summary>The factor follows the screen size against a reference resolution.</summary>
    ScaleWithScreenSize,
}
