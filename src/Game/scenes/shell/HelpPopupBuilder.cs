/*
 * Builds a modal help dialog and connects it to a popup component that sits on the shell rather
 * than on the dialog. Build creates that component before the counters and buttons, because the
 * buttons call its methods and BuildCounters fills its icon list. The component reaches the dialog
 * only through the references stored here, so an element it works with has to be assigned to it.
 */
using Engine;
using Engine.UI;

/// <summary>Builds the help popup of the deduction pages: a heading, a line of help, the page's checks left and three buttons.</summary>
public static class HelpPopupBuilder
{
    private static readonly Vector2 CounterSize = new(72, 72);
    private const float CounterSpacing = 24;

    public static ThinkingPanelHelpPopup Build(RectTransform shell)
    {
        var (root, panel) = ShellDialogs.Modal(shell, "ThinkingPanelHelpPopup", new Vector2(1100, 600));
        // On the shell, which stays shown, so that it hears the help buttons while the dialog is hidden.
        var popup = shell.SceneObject.AddComponent<ThinkingPanelHelpPopup>();
        popup.holder = root.SceneObject;
        ShellDialogs.Heading(panel, "help_title");
        ShellDialogs.Body(panel, "help_text", height: 130, y: 90);
        BuildCounters(panel, popup);
        popup.checkForMistakesButton = ShellUi.TextButton(panel, "CheckForMistakes", new Vector2(0.5f, 0f), new Vector2(-350, 100), "help_check", popup.OnCheckForMistakesClicked, width: 320);
        // The selection handler goes on the check button, which makes it the popup's first
        // selected button.
        popup.firstSelectedButton = popup.checkForMistakesButton.SceneObject.AddComponent<ButtonSelectionHandler>();
        ShellUi.TextButton(panel, "Tips", new Vector2(0.5f, 0f), new Vector2(0, 100), "help_tips", popup.OnHintsClicked, width: 320);
        ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(350, 100), "menu_close", popup.OnCloseClicked, width: 320);
        return popup;
    }

    /// <summary>
    /// Adds one icon per default mistake check, in order from left to right, and gives the popup
    /// the two sprites for them. The icons get no sprite of their own here.
    /// </summary>
    private static void BuildCounters(RectTransform panel, ThinkingPanelHelpPopup popup)
    {
        var holder = ShellUi.Centre(panel, "MistakeCheckCounters", new Vector2(600, CounterSize.Y), new Vector2(0, -60));
        var row = holder.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = CounterSpacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // With child control and expansion off, the icons keep the 72 x 72 size set below and stay
        // together in the centre. The 600 wide holder has room for six: 6 x 72 plus 5 x 24 is 552,
        // while seven would need 648.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        popup.mistakeCheckCountersHolder = holder.SceneObject;
        popup.mistakeCheckIconFilled = DTArt.Icon("eye");
        popup.mistakeCheckIconEmpty = DTArt.Icon("lock");
        for (int i = 0; i < ThinkingElementHelp.DefaultMistakeChecks; i++)
        {
            var rect = UIObject.Create("Check" + i, holder.SceneObject);
            rect.SizeDelta = CounterSize;
            var icon = rect.SceneObject.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            popup.mistakeChecksAvailableIcons.Add(icon);
        }
    }
}
