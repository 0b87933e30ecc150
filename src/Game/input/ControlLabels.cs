/// <summary>How a key or pad button is written on a prompt's cap, the way the prompt asset writes the standard ones.</summary>
public static class ControlLabels
{
    /// <summary>
    /// Holds the keys whose cap text the fallback rules in For would mostly get wrong: without its
    /// entry "pageUp" would come out as "PAGEUP" and "numpadPlus" as "Num Plus". Lookup ignores
    /// case. Left-hand modifiers show no side, while the right-hand ones get a text of their own,
    /// so the two stay distinguishable on a prompt.
    /// </summary>
    private static readonly Dictionary<string, string> Keys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["escape"] = "Esc", ["enter"] = "Enter", ["space"] = "Space", ["tab"] = "Tab", ["backspace"] = "Backspace",
        ["pageUp"] = "PgUp", ["pageDown"] = "PgDn", ["home"] = "Home", ["end"] = "End", ["insert"] = "Ins", ["delete"] = "Del",
        ["upArrow"] = "Up", ["downArrow"] = "Down", ["leftArrow"] = "Left", ["rightArrow"] = "Right",
        ["leftShift"] = "Shift", ["rightShift"] = "R Shift", ["leftCtrl"] = "Ctrl", ["rightCtrl"] = "R Ctrl",
        ["leftAlt"] = "Alt", ["rightAlt"] = "AltGr", ["leftMeta"] = "Super", ["rightMeta"] = "R Super",
        ["backquote"] = "`", ["quote"] = "'", ["semicolon"] = ";", ["comma"] = ",", ["period"] = ".", ["slash"] = "/",
        ["backslash"] = "\\", ["leftBracket"] = "[", ["rightBracket"] = "]", ["minus"] = "-", ["equals"] = "=",
        ["numpadEnter"] = "Num Enter", ["numpadPlus"] = "Num +", ["numpadMinus"] = "Num -", ["numpadMultiply"] = "Num *",
        ["numpadDivide"] = "Num /", ["numpadPeriod"] = "Num .", ["capsLock"] = "Caps",
    };

    // Xbox-style names, then PlayStation names.
    private static readonly Dictionary<string, (string Pad, string PlayStation)> Buttons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["buttonSouth"] = ("A", "Cross"), ["buttonEast"] = ("B", "Circle"), ["buttonWest"] = ("X", "Square"), ["buttonNorth"] = ("Y", "Triangle"),
        ["leftShoulder"] = ("LB", "L1"), ["rightShoulder"] = ("RB", "R1"), ["leftTrigger"] = ("LT", "L2"), ["rightTrigger"] = ("RT", "R2"),
        ["start"] = ("Start", "Options"), ["select"] = ("View", "Share"), ["leftStickPress"] = ("L3", "L3"), ["rightStickPress"] = ("R3", "R3"),
    };

    /// <summary>The cap's text of <paramref name="control"/> for a prompt entry ("keyboard", "gamepad", "playstation").</summary>
    public static string For(string control, string promptDevice)
    {
        ArgumentNullException.ThrowIfNull(control);
        // The device picks the table, so a pad control's name passed with the keyboard device is
        // never looked up among the pad buttons.
        if (promptDevice == InputRemapping.KeyboardDevice)
        {
            // The table goes first so that its numpad symbols win over the prefix rule. What it
            // lacks is built from the name: "numpad7" becomes "Num 7", "f5" becomes "F5" and "a"
            // becomes "A".
            return Keys.TryGetValue(control, out var key) ? key
                : control.StartsWith("numpad", StringComparison.Ordinal) ? "Num " + control["numpad".Length..]
                : control.ToUpperInvariant();
        }

        // Only the exact text "playstation" selects the second name; any other non-keyboard device
        // gets the first, so "buttonSouth" gives "Cross" or "A". A control missing from the table
        // is returned unchanged.
        return Buttons.TryGetValue(control, out var button) ? (promptDevice == "playstation" ? button.PlayStation : button.Pad) : control;
    }
}
