namespace Engine.Input;

/// <summary>
/// A device that points: "position" and "delta" (vectors with "x", "y") and a primary press, reachable as
/// "&lt;Pointer&gt;/press" on every pointer.
/// </summary>
public abstract class Pointer : InputDevice
{
    private protected Pointer(string pressControl, params string[] pressAliases)
    {
        AddVector2("position");
        AddVector2("delta");
        AddButton(pressControl, pressAliases);
    }
}
