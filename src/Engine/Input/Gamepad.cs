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
}
