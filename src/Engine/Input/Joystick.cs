namespace Engine.Input;

/// <summary>A joystick: "stick" (with "/x", "/y", "/up", "/down", "/left", "/right") and "trigger".</summary>
public sealed class Joystick : InputDevice
{
    public Joystick()
    {
        AddStick("stick");
        AddButton("trigger");
    }
}
