namespace Engine.Input;

/// <summary>The keys a text being typed reacts to, each reported every time it goes down (key repeat included).</summary>
public enum TextEditKey
{
    /// <summary>Not a key: the event carries typed text.</summary>
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
}
