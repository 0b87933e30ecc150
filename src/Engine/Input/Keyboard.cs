namespace Engine.Input;

/// <summary>
/// A keyboard. Keys are named by what they are on a US layout: letters "a" to "z", digits "0" to "9" (also
/// "digit0" ...), "f1" to "f12", "numpad0" to "numpad9", and "space", "enter", "escape", "tab",
/// "backspace", the arrows "upArrow" ..., "pageUp", "pageDown", modifiers "leftShift" ... (see
/// <see cref="NamedKeys"/>). "shift", "ctrl", "alt" follow either side; "anyKey" follows every key.
/// "enter" and "numpadEnter" have usage Submit, "escape" the usages Cancel and Back.
/// </summary>
public sealed class Keyboard : InputDevice
{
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
}
