namespace Engine.Input;

/// <summary>
/// A keyboard. Keys are named by what they are on a US layout: letters "a" to "z", digits "0" to "9" (also
/// "digit0" ...), "f1" to "f12", "numpad0" to "numpad9", and "space", "enter", "escape", "tab",
/// "backspace", the arrows "upArrow" ..., "pageUp", "pageDown", modifiers "leftShift" ... (see
/// <see cref="NamedKeys"/>). "shift", "ctrl", "alt" follow either side; "anyKey" follows every key.
/// "enter" and "numpadEnter" have usage Submit, "escape" the usages Cancel and Back.
/// Besides its keys it carries the text typed on it (<see cref="TextInput"/>). While a text is being typed
/// (<see cref="InputSystem.IsTextEntryActive"/>) its keys read as released, and a key still held when typing
/// ends stays released until it is let go, so no shortcut fires from typing.
/// </summary>
public sealed class Keyboard : InputDevice
{
    private readonly List<TextInputEvent> queuedText = [];
    private readonly HashSet<InputControl> heldThroughTyping = [];
    private TextInputEvent[] frameText = [];

    /// <summary>The keys that are neither letters, digits, function keys nor numpad digits.</summary>
    public static readonly IReadOnlyList<string> NamedKeys =
    [
        "space", "enter", "tab", "backquote", "quote", "semicolon", "comma", "period", "slash", "backslash",
        "leftBracket", "rightBracket", "minus", "equals", "leftShift", "rightShift", "leftAlt", "rightAlt",
        "leftCtrl", "rightCtrl", "leftMeta", "rightMeta", "contextMenu", "escape", "leftArrow", "rightArrow",
        "upArrow", "downArrow", "backspace", "pageDown", "pageUp", "home", "end", "insert", "delete",
        "capsLock", "numLock", "printScreen", "scrollLock", "pause", "numpadEnter", "numpadDivide",
        "numpadMultiply", "numpadPlus", "numpadMinus", "numpadPeriod", "numpadEquals",
    ];

    public Keyboard()
    {
        var keys = new List<InputControl>();
        keys.AddRange(Enumerable.Range('a', 26).Select(letter => AddButton(((char)letter).ToString())));
        keys.AddRange(Enumerable.Range(0, 10).Select(digit => AddButton($"{digit}", $"digit{digit}")));
        keys.AddRange(Enumerable.Range(1, 12).Select(number => AddButton($"f{number}")));
        keys.AddRange(Enumerable.Range(0, 10).Select(digit => AddButton($"numpad{digit}")));
        keys.AddRange(NamedKeys.Select(name => AddButton(name)));
        AddAlias("leftMeta", "leftWindows");
        AddAlias("leftMeta", "leftCommand");
        AddAlias("rightMeta", "rightWindows");
        AddAlias("rightMeta", "rightCommand");
        AddAlias("rightAlt", "altGr");
        AddUsage("enter", "Submit");
        AddUsage("numpadEnter", "Submit");
        AddUsage("escape", "Cancel");
        AddUsage("escape", "Back");
        AddAnyOf("shift", ["leftShift", "rightShift"]);
        AddAnyOf("ctrl", ["leftCtrl", "rightCtrl"]);
        AddAnyOf("alt", ["leftAlt", "rightAlt"]);
        AddAnyOf("anyKey", keys.Select(key => key.Name));
    }

    /// <summary>What was typed since the update before the latest <see cref="InputSystem.Update"/>, in order.</summary>
    public IReadOnlyList<TextInputEvent> TextInput => frameText;

    /// <summary>Queues typed text for the next update; any thread (the backend's event callbacks).</summary>
    public void QueueText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0)
        {
            Queue(TextInputEvent.Typed(text));
        }
    }

    /// <summary>Queues an editing key for the next update; any thread.</summary>
    public void QueueEditKey(TextEditKey key) => Queue(TextInputEvent.Edit(key));

    /// <summary>Makes the text queued until now this update's <see cref="TextInput"/>.</summary>
    internal void TakeQueuedText()
    {
        lock (queuedText)
        {
            frameText = queuedText.Count == 0 ? [] : [.. queuedText];
            queuedText.Clear();
        }
    }

    /// <summary>The keys down when typing ends stay released to the actions until they are let go.</summary>
    internal void HoldPressedKeys()
    {
        foreach (var control in Controls.Where(control => !control.IsDerived && control.Stored.Magnitude > 0))
        {
            heldThroughTyping.Add(control);
        }
    }

    internal override bool HoldsBack(InputControl control)
    {
        if (InputSystem.IsTextEntryActive)
        {
            return true;
        }

        if (heldThroughTyping.Count == 0 || !heldThroughTyping.Contains(control))
        {
            return false;
        }

        if (control.Stored.Magnitude > 0)
        {
            return true;
        }

        heldThroughTyping.Remove(control);
        return false;
    }

    private void Queue(TextInputEvent typed)
    {
        lock (queuedText)
        {
            queuedText.Add(typed);
        }
    }
}
