using Engine;
using Engine.UI;

/// <summary>
/// The strip of prompts along the bottom while the keys or a pad are in use: what the buttons do on the
/// screen in front (a room, a close-up, a page, the in-case menu, a menu screen).
/// </summary>
public sealed class PromptBar : Component
{
    public RectTransform? strip;
    public Func<InputImageEnum, string, RectTransform>? createEntry;

    private string shownContext = string.Empty;

    protected override void OnFrame()
    {
        if (strip is null)
        {
            return;
        }

        strip.SceneObject.SetActive(LastInputDevice.IsController);
        var prompts = Current();
        var context = string.Join(",", prompts.Select(prompt => prompt.Function)) + InputImageData.DeviceName();
        if (context == shownContext || createEntry is null)
        {
            return;
        }

        shownContext = context;
        foreach (var child in strip.SceneObject.Children.ToList())
        {
            Destroy(child);
        }

        foreach (var (function, caption) in prompts)
        {
            createEntry(function, TextDef.GetText(GameGlobals.stringTableGeneral, caption));
        }
    }

    private static List<(InputImageEnum Function, string Caption)> Current()
    {
        if (ScenarioController.Instance is not { } scenario)
        {
            return [(InputImageEnum.NavigateMenus, "prompt_move"), (InputImageEnum.Confirm, "prompt_choose"), (InputImageEnum.Cancel, "prompt_back")];
        }

        var context = SceneServices.Find<InteractableContext>();
        if (SceneServices.Find<ScenarioMenu>()?.IsScenarioMenuOpened() == true)
        {
            return [(InputImageEnum.NavigateMenus, "prompt_move"), (InputImageEnum.Confirm, "prompt_choose"), (InputImageEnum.Menu, "prompt_close")];
        }

        if (context?.CurrentActiveDialog is { SceneObject.ActiveInHierarchy: true })
        {
            return [(InputImageEnum.Move, "prompt_move"), (InputImageEnum.Confirm, "prompt_collect"), (InputImageEnum.Zoom, "prompt_zoom"), (InputImageEnum.Cancel, "prompt_close")];
        }

        if (scenario.isThinkingPanelVisable || (scenario.GetThinkingController() as ThinkingController)?.GetFoccusedThinkingElements().Count > 0)
        {
            return [(InputImageEnum.Move, "prompt_move"), (InputImageEnum.Confirm, "prompt_choose"), (InputImageEnum.ClearLabel, "prompt_clear"),
                (InputImageEnum.ThinkingPanelNext, "prompt_next_page"), (InputImageEnum.Cancel, "prompt_back")];
        }

        return [(InputImageEnum.Move, "prompt_move"), (InputImageEnum.Confirm, "prompt_open"), (InputImageEnum.ToggleHintsPanel, "prompt_clues"),
            (InputImageEnum.ThinkingPanelNext, "prompt_pages"), (InputImageEnum.Menu, "prompt_menu")];
    }
}
