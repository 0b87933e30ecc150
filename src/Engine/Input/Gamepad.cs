namespace Engine.Input;

/// <summary>
/// A gamepad: face buttons "buttonSouth" ("a", "cross"; usage Submit), "buttonEast" ("b", "circle"; usages
/// Cancel, Back), "buttonWest" ("x", "square"), "buttonNorth" ("y", "triangle"); "leftShoulder",
/// "rightShoulder", "leftTrigger", "rightTrigger" (analog buttons), "start", "select", "leftStickPress",
/// "rightStickPress"; sticks "leftStick", "rightStick" (with "/x", "/y", "/up", "/down", "/left", "/right");
/// "dpad" (buttons "dpad/up" ... written by the backend, vector and axes derived).
/// </summary>
public class Gamepad : InputDevice
{
    public Gamepad()
    {
        AddButton("buttonSouth", "a", "cross");
        AddButton("buttonEast", "b", "circle");
        AddButton("buttonWest", "x", "square");
        AddButton("buttonNorth", "y", "triangle");
        AddUsage("buttonSouth", "Submit");
        AddUsage("buttonEast", "Cancel");
        AddUsage("buttonEast", "Back");
        AddButton("leftShoulder");
        AddButton("rightShoulder");
        AddButton("leftTrigger");
        AddButton("rightTrigger");
        AddButton("start");
        AddButton("select");
        AddButton("leftStickPress");
        AddButton("rightStickPress");
        AddStick("leftStick");
        AddStick("rightStick");
        AddDpad("dpad");
    }

    /// <summary>The strength of the heavy (low-frequency) rumble motor, 0 to 1, as last asked for.</summary>
    public float LowFrequencyMotorSpeed { get; private set; }

    /// <summary>The strength of the light (high-frequency) rumble motor, 0 to 1, as last asked for.</summary>
    public float HighFrequencyMotorSpeed { get; private set; }

    /// <summary>Sets both rumble motors (clamped to 0..1); the backend hands them to the pad before the next frame.</summary>
    public void SetMotorSpeeds(float lowFrequency, float highFrequency)
    {
        LowFrequencyMotorSpeed = Math.Clamp(lowFrequency, 0f, 1f);
        HighFrequencyMotorSpeed = Math.Clamp(highFrequency, 0f, 1f);
    }

    /// <summary>Stops both rumble motors.</summary>
    public void ResetHaptics() => SetMotorSpeeds(0f, 0f);
}
