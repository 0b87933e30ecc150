/// <summary>What a walkthrough plays with: the mouse, the keyboard alone or a gamepad alone.</summary>
public enum WalkthroughDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
