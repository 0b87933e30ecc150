/*
 * Builds the remapping dialog in a single call to Build, which attaches a RemapScreen to the
 * dialog's root and fills its fields as the controls are made. The list InputRemapping.Functions
 * drives the table: each entry gives one row, with a caption and two caps made by Cap. A cap's
 * press calls BeginCapture with its own function and device, and its label is kept in the screen's
 * caps under the same pair. The screen must exist before the caps and the reset button, because
 * their handlers are its methods.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The keys and buttons screen of the settings: a row per function that can move, its caption, a key cap and a
/// pad cap that each wait for a press when pressed, a line saying what happened, and the reset and close buttons.
/// </summary>
public static class RemapScreenBuilder
{
    private const string Table = GameGlobals.stringTableSettings;
    private const float RowHeight = 62;
    private static readonly Vector2 PanelSize = new(1300, 1020);

    public static RemapScreen Build(RectTransform canvas, Action onClose)
    {
        var (root, panel) = ShellDialogs.Modal(canvas, "RemapScreen", PanelSize);
        var screen = root.SceneObject.AddComponent<RemapScreen>();
        screen.holder = root.SceneObject;
        ShellUi.LiveLabel(ShellUi.Place(panel, "Heading", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(PanelSize.X - 120, 80)), Table, "remap_title", 52, ShellArt.Rust, font: ShellArt.TitleFont);

        // The table's height follows the number of functions, so ten rows take 620 units, while
        // the panel stays 1020 high. A longer list therefore runs down towards the status line and
        // the buttons.
        var table = ShellUi.Place(panel, "Rows", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(1100, InputRemapping.Functions.Count * RowHeight), new Vector2(0.5f, 1f));
        Header(table, "remap_keyboard", 500);
        Header(table, "remap_gamepad", 820);
        for (var i = 0; i < InputRemapping.Functions.Count; i++)
        {
            var function = InputRemapping.Functions[i].Function;
            // Row tops start 0.6 of a row below the table's top edge: -37.2 for the first row,
            // -99.2 for the second. The headers stand on that edge with their bottom pivot, so the
            // gap keeps them apart from the caps.
            var y = -(i + 0.6f) * RowHeight;
            var caption = ShellUi.Place(table, "Caption_" + function, new Vector2(0f, 1f), new Vector2(0, y), new Vector2(440, RowHeight), new Vector2(0f, 1f));
            ShellUi.GeneralLabel(caption, InputRemapping.Functions[i].CaptionKey, 32, ShellArt.Ink, TextAnchor.MiddleLeft);
            foreach (var (device, x) in new[] { (InputRemapping.KeyboardDevice, 500f), (InputRemapping.GamepadDevice, 820f) })
            {
                // The x values match those of the two headers, which keeps each cap under its
                // device's heading.
                screen.caps.Add((function, device, Cap(table, screen, function, device, new Vector2(x, y))));
            }
        }

        // Starts empty, as do the cap labels; the builder only hands these texts to the screen.
        screen.status = ShellUi.Label(ShellUi.Place(panel, "Status", new Vector2(0.5f, 0f), new Vector2(0, 180), new Vector2(PanelSize.X - 140, 60)), string.Empty, 30, ShellArt.Ink);
        var reset = ShellUi.TextButton(panel, "Reset", new Vector2(0.5f, 0f), new Vector2(-220, 100), "remap_reset", screen.OnReset, liveTable: Table);
        reset.SceneObject.AddComponent<ButtonSelectionHandler>();
        var close = ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(220, 100), "settings_close", onClose, liveTable: Table);
        screen.firstSelectedButton = close.SceneObject.AddComponent<ButtonSelectionHandler>();
        return screen;
    }

    private static void Header(RectTransform table, string key, float x)
    {
        var rect = ShellUi.Place(table, "Header_" + key, new Vector2(0f, 1f), new Vector2(x, 0), new Vector2(280, 50), new Vector2(0f, 0f));
        ShellUi.LiveLabel(rect, Table, key, 30, ShellArt.Teal);
    }

    // A cap that, pressed, waits for the function's new key or button.
    private static Text Cap(RectTransform table, RemapScreen screen, InputImageEnum function, string device, Vector2 position)
    {
        var cap = ShellUi.Place(table, $"{device}_{function}", new Vector2(0f, 1f), position, new Vector2(280, RowHeight - 10), new Vector2(0f, 1f));
        UiParts.AddImage(cap, ShellArt.Sprite(ScenarioArt.ClueLabel, new RectOffset(20, 20, 20, 20)), device == InputRemapping.KeyboardDevice ? PromptColours.KeyCap : PromptColours.PadCap, sliced: true);
        var label = UiParts.AddText(UiParts.Stretched("Label", cap.SceneObject), string.Empty, 28, device == InputRemapping.KeyboardDevice ? PromptColours.KeyLabel : PromptColours.PadLabel, TextAnchor.MiddleCenter);
        // The lambda captures this cap's function and device, so one BeginCapture serves both
        // columns.
        ShellUi.MakeButton(cap.SceneObject, () => screen.BeginCapture(function, device));
        HoverLift.AddTo(cap.SceneObject);
        cap.SceneObject.AddComponent<ButtonSelectionHandler>();
        return label;
    }
}
