/*
 * Checks the OneModifier composite, which lets a key trigger an action only together with a
 * modifier. CtrlZ builds and enables the action, the tests press keys on a keyboard, and an
 * ActionRecorder collects the phases that follow.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class ModifierCompositeTests : IDisposable
{
    private readonly InputFixture input = new();

    public void Dispose() => input.Dispose();

    /// <summary>
    /// The part name is a parameter so that a test can bind z to a part the composite lacks.
    /// </summary>
    private static InputAction CtrlZ(string partName = "binding")
    {
        var asset = Asset(
            [Action("Undo", "Button", "Press")],
            [
                Binding("Undo", "OneModifier", "Keyboard", isComposite: true),
                Binding("Undo", "<Keyboard>/ctrl", "modifier", isPartOfComposite: true),
                Binding("Undo", "<Keyboard>/z", partName, isPartOfComposite: true),
            ]);
        var undo = asset.FindAction("Map/Undo")!;
        undo.Enable();
        return undo;
    }

    [Theory]
    [InlineData("z", 0)]
    [InlineData("leftCtrl", 0)]
    [InlineData("leftCtrl z", 1)]
    [InlineData("rightCtrl z", 1)]
    [InlineData("z leftCtrl", 1)]
    [InlineData("leftShift z", 0)]
    public void The_key_counts_only_while_the_modifier_is_held(string keys, int performed)
    {
        var keyboard = Add<Keyboard>();
        var undo = CtrlZ();
        var recorder = new ActionRecorder(undo);

        foreach (var key in keys.Split(' '))
        {
            keyboard.SetButton(key, true);
            // Updating after each key makes the presses arrive one by one, so "z leftCtrl" really
            // tests the key going down before its modifier. That order performs once too.
            InputSystem.Update();
        }

        Assert.Equal(performed, recorder.Take().Count(phase => phase == "Undo Performed"));
    }

    [Fact]
    public void A_part_the_composite_does_not_have_is_skipped_with_a_warning()
    {
        var keyboard = Add<Keyboard>();
        // With z bound to an unknown part only the modifier is left, so holding both keys must
        // raise no phase.
        var undo = CtrlZ(partName: "up");
        var recorder = new ActionRecorder(undo);

        keyboard.SetButton("leftCtrl", true);
        keyboard.SetButton("z", true);
        InputSystem.Update();

        Assert.Empty(recorder.Take());
        Assert.True(input.Logged.Contains(LogLevel.Warning, "which a OneModifier does not have"));
    }
}
