/*
 * Drives the input interpreter and focus navigator with a simulated keyboard and pad on a scene of
 * four buttons, one of them under a cover and one far to the right. The constructor attaches the
 * devices before the scene loads, then steps once and fetches the interpreter that the scene
 * builder added. Tests send input through Press and read the static focus, the list of clicked
 * names or the enabled state of the action maps.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Input;

/// <summary>The interpreter and the focus on a small scene of buttons, driven by a real keyboard and pad.</summary>
public sealed class InputInterpreterTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly Keyboard keyboard = new();
    private readonly Gamepad pad = new();
    private readonly List<string> pressed = [];
    private InputInterpreter interpreter = null!;
    private SceneObject covered = null!;

    public InputInterpreterTests()
    {
        HeadlessInput.Attach(host);
        InputSystem.AddDevice(keyboard);
        InputSystem.AddDevice(pad);
        host.AddScene("Buttons", scene =>
        {
            var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
            Button("Left", canvas, new Vector2(-400, 0));
            Button("Right", canvas, new Vector2(400, 0));
            Button("SlidOffScreen", canvas, new Vector2(1400, 0));
            covered = Button("Covered", canvas, new Vector2(0, 300)).SceneObject;
            // The cover spans x -150 to 150 and y 200 to 400, so it contains the whole 200 by 100
            // button at the same centre. It is created after that button, which puts it later
            // among the canvas's children.
            var cover = ShellUi.Centre(canvas, "Cover", new Vector2(300, 200), new Vector2(0, 300));
            cover.SceneObject.AddComponent<Image>();
            InputSceneBuilder.AddTo(scene);
        });
        host.LoadScene("Buttons");
        host.Step();
        interpreter = SceneObject.FindObjectOfType<InputInterpreter>()!;
    }

    public void Dispose() => host.Dispose();

    private RectTransform Button(string name, RectTransform canvas, Vector2 offset)
    {
        var rect = ShellUi.Centre(canvas, name, new Vector2(200, 100), offset);
        rect.SceneObject.AddComponent<Image>();
        ShellUi.MakeButton(rect.SceneObject, () => pressed.Add(name));
        return rect;
    }

    /// <summary>
    /// Holds the control for one step so the press is seen, then releases it and runs two more
    /// frames, so the release is processed before the next press or assertion.
    /// </summary>
    private void Press(InputDevice device, string control)
    {
        device.SetButton(control, true);
        host.Step();
        device.SetButton(control, false);
        host.StepFrames(2);
    }

    [Fact]
    public void Arrows_move_the_focus_over_uncovered_buttons_on_screen_and_enter_presses_it()
    {
        Press(keyboard, "leftArrow");
        Assert.Equal("Left", FocusNavigator.Focus?.Name);
        Assert.True(InputInterpreter.hasController);

        Press(keyboard, "rightArrow");
        Assert.Equal("Right", FocusNavigator.Focus?.Name);
        // Up from Right could reach the covered button, and the next right press the one at x
        // 1400; focus staying on Right shows that both are passed over.
        Press(keyboard, "upArrow");
        Assert.Equal("Right", FocusNavigator.Focus?.Name);
        Press(keyboard, "rightArrow");
        Assert.Equal("Right", FocusNavigator.Focus?.Name);

        Press(keyboard, "enter");
        Press(pad, "buttonSouth");
        // Enter and the pad's south button each click the focused button once, which gives two
        // entries.
        Assert.Equal(["Right", "Right"], pressed);
        Assert.NotEqual(covered, FocusNavigator.Focus);
    }

    [Fact]
    public void A_press_bound_in_two_live_maps_toggles_the_menu_once()
    {
        var starts = 0;
        EventHandler.Instance().SubscribeTo<StartButtonEvent>(_ => starts++);
        // With the UI map live beside the others, one key can fire an action in two maps. Two
        // presses must still give two events, not four.
        interpreter.inputActions!.UI.Enable();

        Press(keyboard, "escape");
        Press(pad, "start");

        Assert.Equal(2, starts);
    }

    [Fact]
    public void The_map_mode_turns_ui_off_and_the_touch_map_on_and_leaves_the_others()
    {
        var actions = interpreter.inputActions!;
        // Both maps start opposite to what a plain switch to the d-pad would suggest: Dpad stays
        // off because the mode leaves it alone, and UI starts on so that its switching off shows.
        actions.Dpad.Disable();
        actions.UI.Enable();

        interpreter.SetActionMap(InputInterpreter.ActionMapMode.ACTION_MAP_MODE_DPAD);

        Assert.False(actions.Dpad.enabled);
        Assert.False(actions.UI.enabled);
        Assert.True(actions.UIMobile.enabled);
        Assert.True(actions.Input.enabled);
    }

    [Fact]
    public void Pulling_the_pad_leaves_the_keyboard_playing_and_plugging_it_back_enables_every_map()
    {
        var actions = interpreter.inputActions!;
        InputSystem.DisconnectDevice(pad);
        Assert.True(actions.Input.enabled);
        Assert.True(actions.UI.enabled);

        // Removing the keyboard leaves the returning pad as the one connected device of the two.
        InputSystem.RemoveDevice(keyboard);
        InputSystem.ReconnectDevice(pad);
        Assert.True(actions.asset.ActionMaps.All(map => map.Enabled));
    }
}
