namespace Engine.Input;

/// <summary>A pen: "position", "delta", "tip" (also "press"), "eraser" and "pressure" (an axis).</summary>
public sealed class Pen : Pointer
{
    public Pen()
        : base("tip", "press")
    {
        AddButton("eraser");
        AddAxis("pressure");
    }
}
