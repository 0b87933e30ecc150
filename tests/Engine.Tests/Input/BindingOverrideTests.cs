/*
 * Checks that ApplyBindingOverride redirects an enabled action's binding, restores the stored path
 * when given null, and returns false when the binding id or the control path is unknown. Each test
 * builds an asset with one Zoom button on key 8, then uses Presses to count how often a key
 * performs it.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

/// <summary>A player's remapping: a plain binding reads another control until the override is taken back.</summary>
public sealed class BindingOverrideTests : IDisposable
{
    private readonly InputFixture input = new();

    public void Dispose() => input.Dispose();

    /// <summary>
    /// Press and release each get their own update, so the button is back at rest before the next
    /// call. Take empties the recorder, so counts do not carry over from one key to the next.
    /// </summary>
    private static int Presses(Keyboard keyboard, ActionRecorder recorder, string key)
    {
        keyboard.SetButton(key, true);
        InputSystem.Update();
        keyboard.SetButton(key, false);
        InputSystem.Update();
        return recorder.Take().Count(phase => phase == "Zoom Performed");
    }

    [Fact]
    public void An_overridden_binding_answers_its_new_key_only_and_the_stored_one_again_once_removed()
    {
        var keyboard = Add<Keyboard>();
        var asset = Asset([Action("Zoom", "Button")], [Binding("Zoom", "<Keyboard>/8")]);
        var zoom = asset.FindAction("Map/Zoom")!;
        zoom.Enable();
        var recorder = new ActionRecorder(zoom);
        var id = zoom.Bindings[0].Id;

        Assert.True(zoom.ApplyBindingOverride(id, "<Keyboard>/f"));
        Assert.Equal((0, 1), (Presses(keyboard, recorder, "8"), Presses(keyboard, recorder, "f")));

        Assert.True(zoom.ApplyBindingOverride(id, null));
        Assert.Equal((1, 0), (Presses(keyboard, recorder, "8"), Presses(keyboard, recorder, "f")));
    }

    [Theory]
    [InlineData("no-such-id", "<Keyboard>/f")]
    [InlineData(null, "<Keyboard>/noSuchKey")]
    [InlineData(null, "not a path")]
    public void An_unknown_binding_or_control_changes_nothing(string? id, string path)
    {
        var keyboard = Add<Keyboard>();
        var asset = Asset([Action("Zoom", "Button")], [Binding("Zoom", "<Keyboard>/8")]);
        var zoom = asset.FindAction("Map/Zoom")!;
        zoom.Enable();
        var recorder = new ActionRecorder(zoom);

        // A null id stands for the binding's generated id, which an attribute cannot hold because
        // it accepts only constants. Those rows therefore fail on the path alone.
        Assert.False(zoom.ApplyBindingOverride(id ?? zoom.Bindings[0].Id, path));
        Assert.Equal(1, Presses(keyboard, recorder, "8"));
    }
}
