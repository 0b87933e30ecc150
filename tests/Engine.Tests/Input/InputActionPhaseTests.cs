/*
 * Checks which phases the button, value and pass-through actions report as a control moves, and
 * what polling and callback contexts show meanwhile. Many tests go through Drive, which applies a
 * row of input steps, updates after each one and writes the resulting phases as text, so a row
 * reads as a timeline. The others set controls directly and read an ActionRecorder or the action
 * itself. Input set on a device has no effect on an action until InputSystem.Update runs.
 */
using System.Globalization;
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class InputActionPhaseTests : IDisposable
{
    private readonly InputFixture input = new();
    private readonly InputActionAsset asset = LoadTestAsset();
    private readonly Keyboard keyboard = Add<Keyboard>();
    private readonly Mouse mouse = Add<Mouse>();
    private readonly Gamepad gamepad = Add<Gamepad>();

    public void Dispose() => input.Dispose();

    /// <summary>
    /// In the second row 0.3 starts, 0.6 performs, 0.45 still holds because it is above the release
    /// point, and 0.2 cancels. In the last row the trigger stays at 0.2 after the cancel, and the
    /// next update starts the action again because the trigger is still actuated.
    /// </summary>
    [Theory]
    [InlineData("1 1 0", "Started Performed | - | Canceled")]
    [InlineData("0.3 0.6 0.45 0.2 0", "Started | Performed | - | Canceled | -")]
    [InlineData("0.3 0", "Started | Canceled")]
    [InlineData("0.6 0.2 0.2 0", "Started Performed | Canceled | Started | Canceled")]
    public void A_button_starts_on_actuation_performs_past_the_press_point_and_cancels_below_the_release_point(string steps, string expected)
    {
        var phases = Drive("Gameplay/Fire", step => gamepad.SetAxis("rightTrigger", Number(step)), steps);

        Assert.Equal(expected, phases);
    }

    /// <summary>
    /// A pass-through has no rest phase of its own: returning to 0,0 is one more Performed, never a
    /// Canceled. A repeated value is not a change and gives nothing.
    /// </summary>
    [Theory]
    [InlineData("0.5,0 0.5,0 1,0 0,0", "Performed | - | Performed | Performed")]
    [InlineData("0,0 0.2,0.1 0,0", "- | Performed | Performed")]
    public void A_pass_through_performs_on_every_change_back_to_rest_included(string steps, string expected)
    {
        var phases = Drive("Gameplay/Move", step => gamepad.SetVector2("leftStick", Vector(step)), steps);

        Assert.Equal(expected, phases);
    }

    /// <summary>
    /// The stick's dead zone begins at 0.125, so 0.1 and 0.05 both count as rest. In the second row
    /// 0.1 therefore starts nothing, and 0.05 cancels.
    /// </summary>
    [Theory]
    [InlineData("0.5,0 0.5,0 1,0 0,0", "Started Performed | - | Performed | Canceled")]
    [InlineData("0.1,0 0.5,0 0.05,0", "- | Started Performed | Canceled")]
    public void A_value_starts_on_actuation_performs_on_change_and_cancels_at_rest(string steps, string expected)
    {
        var phases = Drive("Gameplay/Aim", step => gamepad.SetVector2("rightStick", Vector(step)), steps);

        Assert.Equal(expected, phases);
    }

    /// <summary>
    /// The Press interaction gives Select the phases of a button. The last step presses again to
    /// show that the cancel made it ready for a new start.
    /// </summary>
    [Fact]
    public void A_press_interaction_makes_a_pass_through_report_the_press_once_and_the_release_as_a_cancel()
    {
        var phases = Drive("Gameplay/Select", step => mouse.SetButton("leftButton", step == "1"), "1 1 0 1");

        Assert.Equal("Started Performed | - | Canceled | Started Performed", phases);
    }

    [Fact]
    public void Callback_contexts_carry_the_processed_value_the_control_and_the_device()
    {
        var aim = asset.FindAction("Gameplay/Aim")!;
        var recorder = new ActionRecorder(aim);
        aim.Enable();

        // The expected 0.75 comes from the dead zone: (0.725 - 0.125) / (0.925 - 0.125) = 0.6 /
        // 0.8.
        gamepad.SetVector2("rightStick", new Vector2(0, 0.725f));
        InputSystem.Update();

        // The first event is Started, so the performed one is at index 1.
        var performed = recorder.Events[1];
        Assert.True(performed.Performed);
        Assert.True(new Vector2(0, 0.75f).ApproximatelyEquals(performed.ReadValue<Vector2>()), "the stick dead zone rescales 0.125..0.925");
        Assert.Equal("<Gamepad>/rightStick", performed.Control!.Path);
        Assert.Same(gamepad, performed.Device);
        Assert.True(performed.ReadValue<bool>());
        Assert.Same(performed.Control, aim.ActiveControl);
    }

    [Fact]
    public void Actions_report_in_build_order_whatever_order_their_maps_were_enabled_in()
    {
        // Both the maps and the keys are switched on against the stored order, yet the events
        // follow the asset's order: Gameplay's Jump and Select, then Menu's Back and Confirm.
        var recorder = new ActionRecorder(asset);
        asset.FindActionMap("Menu")!.Enable();
        asset.FindActionMap("Gameplay")!.Enable();

        keyboard.SetButton("escape", true);
        keyboard.SetButton("enter", true);
        keyboard.SetButton("space", true);
        InputSystem.Update();

        Assert.Equal(
            ["Jump Started", "Jump Performed", "Select Started", "Select Performed", "Back Started", "Back Performed", "Confirm Started", "Confirm Performed"],
            recorder.Take());
    }

    [Fact]
    public void A_button_held_while_enabling_is_seen_only_after_it_changes_unless_the_action_checks_the_initial_state()
    {
        var recorder = new ActionRecorder(asset);
        // All three controls are moved before the map is enabled. Aim, a value action, and Point,
        // which has InitialStateCheck set, report them at the first update, while the held space
        // key leaves Jump silent.
        keyboard.SetButton("space", true);
        mouse.SetVector2("position", new Vector2(100, 50));
        gamepad.SetVector2("rightStick", new Vector2(1, 0));
        asset.FindActionMap("Gameplay")!.Enable();

        InputSystem.Update();
        Assert.Equal(["Aim Started", "Aim Performed", "Point Performed"], recorder.Take());
        Assert.Equal(new Vector2(100, 50), asset.FindAction("Point")!.ReadValue<Vector2>());

        // The release needs its own update: without it the key would be down at both updates and
        // Jump would see no change.
        keyboard.SetButton("space", false);
        InputSystem.Update();
        keyboard.SetButton("space", true);
        InputSystem.Update();
        Assert.Equal(["Jump Started", "Jump Performed"], recorder.Take());
    }

    [Fact]
    public void With_two_bindings_a_button_stays_performed_until_the_last_one_is_released()
    {
        var jump = asset.FindAction("Jump")!;
        var recorder = new ActionRecorder(jump);
        jump.Enable();

        // The gamepad button pressed second adds no event, and releasing space leaves the action
        // held by it. Only the last release cancels.
        var phases = new List<string>();
        foreach (var (control, pressed, device) in new (string, bool, InputDevice)[]
                 { ("space", true, keyboard), ("buttonSouth", true, gamepad), ("space", false, keyboard), ("buttonSouth", false, gamepad) })
        {
            device.SetButton(control, pressed);
            InputSystem.Update();
            phases.Add(string.Join(" ", recorder.Take()));
        }

        Assert.Equal(["Jump Started Jump Performed", "", "", "Jump Canceled"], phases);
    }

    [Fact]
    public void A_pass_through_reports_the_binding_that_changed_not_the_strongest_one()
    {
        var move = asset.FindAction("Move")!;
        var recorder = new ActionRecorder(move);
        move.Enable();

        gamepad.SetVector2("leftStick", new Vector2(1, 0));
        InputSystem.Update();
        keyboard.SetButton("w", true);
        InputSystem.Update();

        // The stick is still fully to the right, but the event carries (0, 1) from the w key
        // because that binding is the one that changed.
        Assert.Equal(new Vector2(0, 1), recorder.Events[^1].ReadValue<Vector2>());
        Assert.Same(keyboard, recorder.Events[^1].Device);
    }

    [Fact]
    public void Pressed_polling_holds_between_press_and_release_points_and_flags_only_the_update_of_the_change()
    {
        var fire = asset.FindAction("Fire")!;
        fire.Enable();
        var seen = new List<string>();
        // 0.6 presses, 0.4 is still held, 0.3 releases, so the release point lies between 0.3 and
        // 0.4. The repeated 0.3 shows that the released flag lasts for one update only.
        foreach (var press in new[] { 0.6f, 0.4f, 0.3f, 0.3f })
        {
            gamepad.SetAxis("rightTrigger", press);
            InputSystem.Update();
            seen.Add($"{fire.IsPressed()} {fire.WasPressedThisFrame()} {fire.WasReleasedThisFrame()}");
        }

        Assert.Equal(["True True False", "True False False", "False False True", "False False False"], seen);
    }

    [Fact]
    public void Values_read_as_their_own_type_any_type_reads_its_default_at_rest_and_another_type_fails()
    {
        var jump = asset.FindAction("Jump")!;
        jump.Enable();
        // At rest there is no value whose type could conflict, so even a button reads as a zero
        // vector. Once pressed it holds a float, which also reads as bool but throws for Vector2.
        Assert.Equal(Vector2.Zero, jump.ReadValue<Vector2>());
        Assert.False(jump.ReadValue<bool>());

        keyboard.SetButton("space", true);
        InputSystem.Update();

        Assert.Equal(1f, jump.ReadValue<float>());
        Assert.True(jump.ReadValue<bool>());
        var error = Assert.Throws<InvalidOperationException>(() => jump.ReadValue<Vector2>());
        Assert.Contains("Gameplay/Jump", error.Message);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_callbacks_and_phases_still_run()
    {
        var jump = asset.FindAction("Jump")!;
        // This handler is subscribed before the recorder and throws first, so a recorded Started
        // shows that the remaining handlers were still called.
        jump.Started += _ => throw new InvalidOperationException("broken handler");
        var recorder = new ActionRecorder(jump);
        jump.Enable();

        keyboard.SetButton("space", true);
        InputSystem.Update();

        Assert.Equal(["Jump Started", "Jump Performed"], recorder.Take());
        Assert.True(input.Logged.Contains(LogLevel.Error, "broken handler"));
    }

    [Fact]
    public void Update_called_from_a_callback_is_refused()
    {
        var jump = asset.FindAction("Jump")!;
        jump.Performed += _ => InputSystem.Update();
        jump.Enable();

        keyboard.SetButton("space", true);
        InputSystem.Update();

        Assert.True(input.Logged.Contains(LogLevel.Error, "called from inside an input callback"));
        // Only the outer update was counted, so the nested call was turned away without running.
        Assert.Equal(1, InputSystem.UpdateCount);
    }

    /// <summary>
    /// Updates with no input change evaluate nothing, yet an action still sees what changes without a key moving:
    /// typing taking the keyboard (and the key held through it staying released until pressed again).
    /// </summary>
    [Fact]
    public void A_key_held_through_idle_updates_is_released_when_typing_takes_the_keyboard()
    {
        // The same object has to begin and end the text entry, so both steps share it.
        var owner = new object();
        var steps = new Dictionary<string, Action>
        {
            ["press"] = () => keyboard.SetButton("space", true),
            ["idle"] = () => { },
            ["type"] = () => InputSystem.BeginTextEntry(owner),
            ["stop"] = () => InputSystem.EndTextEntry(owner),
            ["release"] = () => keyboard.SetButton("space", false),
        };

        // Typing cancels Jump although the key has not moved. After typing stops the key is still
        // down, but it stays silent through the idle update and the release, and only the next
        // press starts the action again.
        var phases = Drive("Gameplay/Jump", step => steps[step](), "press idle idle type idle stop idle release press idle");

        Assert.Equal("Started Performed | - | - | Canceled | - | - | - | - | Started Performed | -", phases);
    }

    /// <summary>Applies each space-separated step, updates, and lists the phases of each update ("-" for none), "|" between updates.</summary>
    private string Drive(string actionPath, Action<string> apply, string steps)
    {
        var action = asset.FindAction(actionPath)!;
        var recorder = new ActionRecorder(action);
        action.Enable();
        // Select is lazy: the steps run only while string.Join below walks the sequence, once and
        // in order. Enumerating it a second time would replay the input.
        var phases = steps.Split(' ').Select(step =>
        {
            apply(step);
            InputSystem.Update();
            var taken = recorder.Take();
            // Each entry reads like "Jump Started", so index 1 is the phase. This relies on action
            // names without spaces.
            return taken.Length == 0 ? "-" : string.Join(" ", taken.Select(phase => phase.Split(' ')[1]));
        });
        return string.Join(" | ", phases);
    }

    /// <summary>
    /// The invariant culture keeps 0.3 readable on machines whose decimal separator is a comma.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that does not split into exactly two parts becomes the zero vector, which a row would
    /// show as rest. Steps are separated by spaces, so a pair must be written without one, as in
    /// 0.5,0.
    /// </summary>
    private static Vector2 Vector(string text) => text.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y)) : Vector2.Zero;
}
