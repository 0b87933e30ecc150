namespace Engine.Input;

/// <summary>One piece of typing: text the system's text input produced (a key, an input method, a paste), or an editing key.</summary>
public readonly record struct TextInputEvent(string Text, TextEditKey Key)
{
    public static TextInputEvent Typed(string text) => new(text ?? throw new ArgumentNullException(nameof(text)), TextEditKey.None);

    public static TextInputEvent Edit(TextEditKey key) => new(string.Empty, key);
}
