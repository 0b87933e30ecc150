/// <summary>The kind of device the player used last: it picks the focus look and the prompts.</summary>
public enum InputDeviceKind
{
    Pointer = 0,
    Keyboard = 1,
    Gamepad = 2,
}
