/// <summary>What a walkthrough plays with: the mouse, the mouse without ever holding a button (every drag made as two taps), the keyboard alone or a gamepad alone.</summary>
public enum WalkthroughDevice
{
    Pointer,
    Keyboard,
    Gamepad,
    Taps,
}
