namespace Engine.Input;

/// <summary>A gamepad of the DualShock family: also "options" (start), "share" (select) and "touchpadButton".</summary>
public sealed class DualShockGamepad : Gamepad
{
    public DualShockGamepad()
    {
        AddAlias("start", "options");
        AddAlias("select", "share");
        AddButton("touchpadButton");
    }
}
