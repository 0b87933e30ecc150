/// <summary>
/// The scenario controller as the clue panel and its button reach it: the scenario played, whether a page is
/// focused, and closing or opening the panel the controller's way (with the dimming). Without a controller
/// in the scene the panel opens and closes itself and keeps the scenario it was given.
/// </summary>
public static class ClueScenario
{
    public static ScenarioSetupData? CurrentScenario => Controller?.GetCurrentScenarioData();

    /// <summary>The scene's drag layer, or null.</summary>
    public static Engine.SceneObject? DragLayer => Controller?.GetDragTransform()?.SceneObject;

    /// <summary>Whether the thinking controller has a page in a display spot; null without one.</summary>
    public static bool? HasFocussedPage => Controller?.GetThinkingController()?.HasFocussedThinkingElement;

    public static void Hide(HintSelectionPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (Controller is { } controller)
        {
            controller.HideHintSelectionPanel();
        }
        else
        {
            panel.Hide();
        }
    }

    public static void Toggle(HintSelectionPanel? panel)
    {
        if (Controller is { } controller)
        {
            controller.ToggleHintSelectionPanel();
        }
        else
        {
            panel?.Toggle();
        }
    }

    private static ScenarioController? Controller => ScenarioController.Instance is { } controller && controller ? controller : null;
}
