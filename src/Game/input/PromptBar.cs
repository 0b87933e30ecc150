/*
 * Keeps a strip of button prompts in step with the current screen and input device. Each frame
 * OnFrame shows or hides the strip, asks Current for the prompt set of the screen and compares
 * that set and the device name with those last built. Only when one differs does it destroy the
 * strip's children and have createEntry make new ones. Both strip and createEntry must be supplied
 * from outside before anything appears.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The strip of prompts along the bottom while the keys or a pad are in use: what the buttons do on the
/// screen in front (a room, a close-up, a page, the in-case menu, a menu screen).
/// </summary>
public sealed class PromptBar : Component
{
    // One fixed set per screen, so a frame tells a change by reference and builds nothing while the screen stays.
    private static readonly (InputImageEnum Function, string Caption)[] MenuScreenPrompts =
        [(InputImageEnum.NavigateMenus, "prompt_move"), (InputImageEnum.Confirm, "prompt_choose"), (InputImageEnum.Cancel, "prompt_back")];

    private static readonly (InputImageEnum Function, string Caption)[] ScenarioMenuPrompts =
        [(InputImageEnum.NavigateMenus, "prompt_move"), (InputImageEnum.Confirm, "prompt_choose"), (InputImageEnum.Menu, "prompt_close")];

    private static readonly (InputImageEnum Function, string Caption)[] CloseUpPrompts =
        [(InputImageEnum.Move, "prompt_move"), (InputImageEnum.Confirm, "prompt_collect"), (InputImageEnum.Zoom, "prompt_zoom"), (InputImageEnum.Cancel, "prompt_close")];

    private static readonly (InputImageEnum Function, string Caption)[] PagePrompts =
        [(InputImageEnum.Move, "prompt_move"), (InputImageEnum.Confirm, "prompt_choose"), (InputImageEnum.ClearLabel, "prompt_clear"),
            (InputImageEnum.ThinkingPanelNext, "prompt_next_page"), (InputImageEnum.Cancel, "prompt_back")];

    private static readonly (InputImageEnum Function, string Caption)[] RoomPrompts =
        [(InputImageEnum.Move, "prompt_move"), (InputImageEnum.Confirm, "prompt_open"), (InputImageEnum.ToggleHintsPanel, "prompt_clues"),
            (InputImageEnum.ThinkingPanelNext, "prompt_pages"), (InputImageEnum.Menu, "prompt_menu")];

    public RectTransform? strip;
    public Func<InputImageEnum, string, RectTransform>? createEntry;

    /// <summary>
    /// Null until the first build, so the first comparison in OnFrame always differs.
    /// </summary>
    private (InputImageEnum Function, string Caption)[]? shownPrompts;
    private string shownDevice = string.Empty;

    protected override void OnFrame()
    {
        if (strip is null)
        {
            return;
        }

        strip.SceneObject.SetActive(LastInputDevice.IsController);
        var prompts = Current();
        var device = InputImageData.DeviceName();
        // The arrays compare by reference. Without createEntry it returns before recording
        // anything, so the build still happens once the delegate is set.
        if ((prompts == shownPrompts && device == shownDevice) || createEntry is null)
        {
            return;
        }

        shownPrompts = prompts;
        shownDevice = device;
        // Walks a copy of the list, since destroying a child may alter Children during the loop.
        // Everything under the strip goes, not just prompts.
        foreach (var child in strip.SceneObject.Children.ToList())
        {
            Destroy(child);
        }

        foreach (var (function, caption) in prompts)
        {
            // The returned transform is not used, so createEntry itself has to place the entry
            // under the strip.
            createEntry(function, TextDef.GetText(GameGlobals.stringTableGeneral, caption));
        }
    }

    private static (InputImageEnum Function, string Caption)[] Current()
    {
        if (ScenarioController.Instance is not { } scenario)
        {
            return MenuScreenPrompts;
        }

        var context = SceneServices.Find<InteractableContext>();
        // The order of the tests is the priority: with the in-case menu open over a close-up, the
        // menu's prompts win.
        if (SceneServices.Find<ScenarioMenu>()?.IsScenarioMenuOpened() == true)
        {
            return ScenarioMenuPrompts;
        }

        // The pattern also fails for a null dialog, and one that is still current but inactive
        // does not count.
        if (context?.CurrentActiveDialog is { SceneObject.ActiveInHierarchy: true })
        {
            return CloseUpPrompts;
        }

        // A focused thinking element is enough even when the panel is not visible. If the
        // controller is null or of another type, the cast gives null and that test is false.
        if (scenario.isThinkingPanelVisable || (scenario.GetThinkingController() as ThinkingController)?.HasFoccusedThinkingElement() == true)
        {
            return PagePrompts;
        }

        return RoomPrompts;
    }
}
