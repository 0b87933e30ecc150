/*
 * Builds a modal dialog that lists input functions in a table, one row each with a caption, a
 * keyboard cap and a gamepad cap, above a close button. Build makes the dialog, heading and button
 * at once, but hands the table to the screen component as a prefab, whose callback runs BuildTable
 * when a copy is made. BuildTable lays out Rows from top to bottom and calls Cap once per device
 * for each row.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The controls screen of the in-case menu and the settings: every function with its key and its pad button side by side,
/// drawn with the same caps as the prompts, and a button to close it.
/// </summary>
public static class ControllerLayoutBuilder
{
    private const float RowHeight = 50;

    /// <summary>
    /// The order here is the order on screen. The 14 rows make a table 700 high that starts 160
    /// below the top of the 1020 high panel and ends 160 above its bottom; a further row takes 50
    /// of that space, where the close button lies.
    /// </summary>
    private static readonly (InputImageEnum Function, string Caption)[] Rows =
    [
        (InputImageEnum.NavigateMenus, "prompt_move"),
        (InputImageEnum.Confirm, "prompt_choose"),
        (InputImageEnum.Cancel, "prompt_back"),
        (InputImageEnum.Menu, "prompt_menu"),
        (InputImageEnum.ToggleHintsPanel, "prompt_clues"),
        (InputImageEnum.ClearLabel, "prompt_clear"),
        (InputImageEnum.Zoom, "prompt_zoom"),
        (InputImageEnum.ThinkingPanelPrevious, "prompt_page_back"),
        (InputImageEnum.ThinkingPanelNext, "prompt_next_page"),
        (InputImageEnum.JumpToScroll, "prompt_first_page"),
        (InputImageEnum.QuickTravel, "prompt_quick_travel"),
        (InputImageEnum.Undo, "PageUndo_Undo"),
        (InputImageEnum.Redo, "PageUndo_Redo"),
        (InputImageEnum.ClueDetails, "prompt_clue_details"),
    ];

    public static ControllerLayoutScreen Build(RectTransform shell, Action onClose)
    {
        var (root, panel) = ShellDialogs.Modal(shell, "ControllerLayout", new Vector2(1200, 1020));
        var screen = root.SceneObject.AddComponent<ControllerLayoutScreen>();
        screen.holder = root.SceneObject;
        ShellDialogs.Heading(panel, "controller_layout_title");
        // The lambda captures the panel because the callback is given only the new table object,
        // which BuildTable must itself put under the panel.
        screen.layoutXboxSeries = new Prefab("ControllerLayoutTable", table => BuildTable(table, panel));
        var close = ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(0, 75), "controls_close", onClose);
        screen.firstSelectedButton = close.SceneObject.AddComponent<ButtonSelectionHandler>();
        return screen;
    }

    private static void BuildTable(SceneObject table, RectTransform panel)
    {
        var rect = table.GetRectTransform();
        rect.SetParent(panel, worldPositionStays: false);
        rect.SetShape(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(1000, Rows.Length * RowHeight));
        rect.AnchoredPosition = new Vector2(0, -160);
        for (var i = 0; i < Rows.Length; i++)
        {
            var (function, caption) = Rows[i];
            // Offsets count down from the table's top-left corner, so row 0 is at 0 and row 3 at
            // -150. Captions span 0 to 420, keyboard caps 470 to 670 and gamepad caps 720 to 920,
            // inside the table's width of 1000.
            var y = -i * RowHeight;
            var label = ShellUi.Place(rect, "Caption_" + function, new Vector2(0f, 1f), new Vector2(0, y), new Vector2(420, RowHeight), new Vector2(0f, 1f));
            ShellUi.GeneralLabel(label, caption, 30, ShellArt.Ink, TextAnchor.MiddleLeft);
            Cap(rect, function, "keyboard", new Vector2(470, y));
            Cap(rect, function, "gamepad", new Vector2(720, y));
        }
    }

    /// <summary>
    /// Makes a cap with an empty label and passes its image, label, function and device name to an
    /// InputHelpImage; no key name is set here.
    /// </summary>
    private static void Cap(RectTransform parent, InputImageEnum function, string device, Vector2 position)
    {
        var cap = ShellUi.Place(parent, $"{device}_{function}", new Vector2(0f, 1f), position, new Vector2(200, RowHeight - 10), new Vector2(0f, 1f));
        var image = UiParts.AddImage(cap, ShellArt.Sprite(ScenarioArt.ClueLabel, new RectOffset(20, 20, 20, 20)), PromptColours.KeyCap, sliced: true, raycastTarget: false);
        var label = UiParts.AddText(UiParts.Stretched("Label", cap.SceneObject), string.Empty, 26, PromptColours.KeyLabel, TextAnchor.MiddleCenter);
        var help = cap.SceneObject.AddComponent<InputHelpImage>();
        help.inputFunction = function;
        help.image = image;
        help.label = label;
        help.device = device;
    }
}
