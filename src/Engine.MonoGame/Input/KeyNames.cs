/*
 * Builds one lookup table when the type is initialized, which KeyboardFeed copies into an array
 * and walks to write each control by name. Letters, digits and function keys are derived from runs
 * of consecutive Keys values, and the other keys come from a hand-written list. A key missing from
 * the table is not written by KeyboardFeed, and each name must match a control of the engine's
 * keyboard.
 */
using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>The engine keyboard's control name for each MonoGame key it has (US layout names).</summary>
internal static class KeyNames
{
    public static readonly IReadOnlyDictionary<Keys, string> ByKey = Build();

    private static Dictionary<Keys, string> Build()
    {
        var names = new Dictionary<Keys, string>();
        for (var key = Keys.A; key <= Keys.Z; key++)
        {
            names[key] = key.ToString().ToLowerInvariant();
        }

        for (int digit = 0; digit <= 9; digit++)
        {
            // The enum prints this key as "D7", so the name comes from the number instead: 7 gives
            // "7" here and "numpad7" below.
            names[Keys.D0 + digit] = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            names[Keys.NumPad0 + digit] = $"numpad{digit}";
        }

        for (int number = 1; number <= 12; number++)
        {
            // F1 is the base, hence the minus one: number 12 lands on F1 + 11, which is F12.
            names[Keys.F1 + number - 1] = $"f{number}";
        }

        (Keys Key, string Name)[] named =
        [
            (Keys.Space, "space"), (Keys.Enter, "enter"), (Keys.Tab, "tab"), (Keys.OemTilde, "backquote"),
            (Keys.OemQuotes, "quote"), (Keys.OemSemicolon, "semicolon"), (Keys.OemComma, "comma"), (Keys.OemPeriod, "period"),
            (Keys.OemQuestion, "slash"), (Keys.OemPipe, "backslash"), (Keys.OemOpenBrackets, "leftBracket"),
            (Keys.OemCloseBrackets, "rightBracket"), (Keys.OemMinus, "minus"), (Keys.OemPlus, "equals"),
            (Keys.LeftShift, "leftShift"), (Keys.RightShift, "rightShift"), (Keys.LeftAlt, "leftAlt"), (Keys.RightAlt, "rightAlt"),
            (Keys.LeftControl, "leftCtrl"), (Keys.RightControl, "rightCtrl"), (Keys.LeftWindows, "leftMeta"),
            (Keys.RightWindows, "rightMeta"), (Keys.Apps, "contextMenu"), (Keys.Escape, "escape"), (Keys.Left, "leftArrow"),
            (Keys.Right, "rightArrow"), (Keys.Up, "upArrow"), (Keys.Down, "downArrow"), (Keys.Back, "backspace"),
            (Keys.PageDown, "pageDown"), (Keys.PageUp, "pageUp"), (Keys.Home, "home"), (Keys.End, "end"), (Keys.Insert, "insert"),
            (Keys.Delete, "delete"), (Keys.CapsLock, "capsLock"), (Keys.NumLock, "numLock"), (Keys.PrintScreen, "printScreen"),
            (Keys.Scroll, "scrollLock"), (Keys.Pause, "pause"), (Keys.Divide, "numpadDivide"), (Keys.Multiply, "numpadMultiply"),
            (Keys.Add, "numpadPlus"), (Keys.Subtract, "numpadMinus"), (Keys.Decimal, "numpadPeriod"),
        ];
        foreach (var (key, name) in named)
        {
            // An entry already present wins: a key listed twice keeps its first name and does not
            // throw.
            names.TryAdd(key, name);
        }

        return names;
    }
}
