/*
 * Opens the in-case menu's controls screen by a pointer click and checks, for undo, redo and clue
 * details, the labels shown for keyboard and gamepad. The scene must be up and the menu shown
 * before the click, with frames stepped after each so the screen exists when it is searched. Caps
 * are then matched by input function and device, and the caption row by its object name.
 */
using Engine;
using Engine.UI;
using Game.Tests.Thinking;

namespace Game.Tests.Input;

/// <summary>The in-case menu's controls screen on the shipped first case, opened with the real pointer.</summary>
public sealed class ControlsScreenTests
{
    [Theory]
    [InlineData(InputImageEnum.Undo, "Undo", "Ctrl+Z", "View")]
    [InlineData(InputImageEnum.Redo, "Redo", "Ctrl+Y", null)]
    [InlineData(InputImageEnum.ClueDetails, "Details of a clue word", "5", null)]
    public void The_controls_list_undo_redo_and_a_word_s_details_with_their_keys_and_buttons(InputImageEnum function, string caption, string key, string? button)
    {
        using var bed = new ThinkingSceneBed();
        SceneObject.FindObjectOfType<ScenarioMenu>()!.ShowScenarioMenu();
        bed.Host.StepFrames(2);
        bed.Host.Click(bed.Host.FindObject("ScenarioCanvas/ScenarioShell/ScenarioMenu/Panel/ControllerLayout")!);
        bed.Host.StepFrames(2);

        var screen = SceneObject.FindObjectOfType<ControllerLayoutScreen>()!;
        // Inactive caps are included because a function without a gamepad button keeps a gamepad
        // cap whose image is switched off, as Redo's null case expects.
        var caps = screen.GetHolder()!.GetComponentsInChildren<InputHelpImage>(includeInactive: true).Where(cap => cap.inputFunction == function).ToList();
        string Label(string device) => caps.Single(cap => cap.device == device).label!.Value;
        Assert.Equal(key, Label("keyboard"));
        Assert.Equal(button is not null, caps.Single(cap => cap.device == "gamepad").image!.SceneObject.ActiveSelf);
        if (button is not null)
        {
            Assert.Equal(button, Label("gamepad"));
        }

        var row = screen.GetHolder()!.GetComponentsInChildren<Text>().Single(text => text.SceneObject.Name == "Caption_" + function);
        Assert.Equal(caption, row.Value);
        var close = bed.Host.FindObject("ScenarioCanvas/ScenarioShell/ControllerLayout/Panel/Close")!.GetRectTransform().WorldRect;
        // Y grows upward here, so the row's lower edge must not fall below the button's upper
        // edge.
        Assert.True(row.RectTransform.WorldRect.YMin >= close.YMax, "the rows end above the close button");
    }
}
