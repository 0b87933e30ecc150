/*
 * Checks how an asset is built from JSON or from the fixture's helpers, how its maps, actions and
 * bindings are looked up, and how unusable content is handled. Malformed JSON gives one error and
 * an empty asset, while a single bad binding, type, interaction or processor gives a warning and
 * leaves the rest working. The tests read these messages through the fixture's log, often with
 * exact counts, so an additional message breaks them as much as a missing one.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class InputActionAssetTests : IDisposable
{
    private readonly InputFixture input = new();

    public void Dispose() => input.Dispose();

    [Fact]
    public void Test_asset_loads_its_maps_actions_bindings_and_schemes_in_stored_order_all_disabled_without_warnings()
    {
        var asset = LoadTestAsset();

        Assert.Equal("TestActions", asset.Name);
        Assert.Equal(["Gameplay", "Menu"], asset.ActionMaps.Select(map => map.Name));
        // Enumerating the asset walks the actions map by map: the first seven belong to Gameplay
        // and the last two to Menu.
        Assert.Equal(["Jump", "Fire", "Move", "Aim", "Select", "Point", "Navigate", "Back", "Confirm"], asset.Select(action => action.Name));
        Assert.Equal(23, asset.Bindings.Count());
        var move = asset.FindAction("Gameplay/Move")!;
        Assert.Equal(InputActionType.PassThrough, move.Type);
        // A plain binding has an empty name. A composite takes an entry of its own, followed by
        // one entry for each part, so these indexes count the WASD entry as well.
        Assert.Equal(["", "WASD", "up", "down", "left", "right"], move.Bindings.Select(binding => binding.Name));
        Assert.True(asset.FindAction("Gameplay/Point")!.InitialStateCheck);
        Assert.Equal("Press", asset.FindAction("Gameplay/Select")!.Interactions);
        // The stored group text keeps its leading semicolon, and a search by the group Gamepad
        // still has to match this binding.
        Assert.Equal(";Gamepad", asset.FindAction("Menu/Confirm")!.Bindings[1].Groups);
        var scheme = Assert.Single(asset.ControlSchemes);
        Assert.Equal(("Gamepad", "Gamepad"), (scheme.Name, scheme.BindingGroup));
        Assert.Equal(["<Gamepad>"], scheme.DevicePaths);
        Assert.False(asset.Enabled);
        Assert.All(asset, action => Assert.Equal(InputActionPhase.Disabled, action.Phase));
        Assert.Empty(input.Logged.Lines);
    }

    [Theory]
    [InlineData("Gameplay/Jump", "Jump")]
    [InlineData("gameplay/JUMP", "Jump")]
    [InlineData("Back", "Back")]
    [InlineData("0b8d5e8e-51a4-4a8e-8d8f-2f6b2e1d4a11", "Jump")]
    [InlineData("Menu/Jump", null)]
    [InlineData("Nowhere/Jump", null)]
    [InlineData("Crouch", null)]
    public void Actions_are_found_by_map_and_name_by_name_alone_or_by_id_ignoring_case(string wanted, string? expected)
    {
        var asset = LoadTestAsset();

        // A path must match both map and action, so Menu/Jump finds nothing although Jump exists
        // in Gameplay. A bare name or an id is searched for across the maps.
        Assert.Equal(expected, asset.FindAction(wanted)?.Name);
        if (expected is null)
        {
            // A failed lookup returns null by default and throws only on request, naming the
            // parameter that held the text.
            var error = Assert.Throws<ArgumentException>(() => asset.FindAction(wanted, throwIfNotFound: true));
            Assert.Equal("nameOrPath", error.ParamName);
        }
    }

    [Fact]
    public void Maps_are_found_by_name_or_id_and_a_missing_map_fails_only_when_asked_to()
    {
        var asset = LoadTestAsset();

        Assert.Same(asset.ActionMaps[1], asset.FindActionMap("menu"));
        Assert.Same(asset.ActionMaps[1], asset.FindActionMap("9e8d7c6b-5a49-4382-a716-151413121102"));
        Assert.Null(asset.FindActionMap("Dpad"));
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Dpad", throwIfNotFound: true));
        // Searching through a map stays inside that map: Back exists in the asset but belongs to
        // Menu, so Gameplay does not find it.
        Assert.Throws<ArgumentException>(() => asset.ActionMaps[0].FindAction("Back", throwIfNotFound: true));
        Assert.True(asset.Contains(asset.FindAction("Back")!));
        // Membership goes by instance, not by name or id: the same action from a second load of
        // the asset does not belong to this one.
        Assert.False(asset.Contains(LoadTestAsset().FindAction("Back")!));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("""{ "maps": 5 }""")]
    [InlineData("""{ "maps": [ { "name": null } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "initialStateCheck": "yes" } ] } ] }""")]
    public void Malformed_json_gives_an_error_line_and_an_empty_asset(string json)
    {
        // FromJson does not throw on these inputs. The last rows are well-formed JSON with a wrong
        // value deep inside, and they too empty the whole asset instead of dropping one map or
        // action.
        var asset = InputActionAsset.FromJson(json);

        Assert.Empty(asset.ActionMaps);
        Assert.Empty(asset);
        Assert.Single(input.Logged.Messages(LogLevel.Error));
        Assert.Contains("Input action asset JSON", input.Logged.Messages(LogLevel.Error)[0]);
    }

    [Theory]
    [InlineData("<Keyboard>/nonsense")]
    [InlineData("<Toaster>/button")]
    [InlineData("Keyboard/space")]
    [InlineData("<Keyboard>/")]
    [InlineData("<Gamepad>/leftStick/z")]
    [InlineData("*/{Launch}")]
    public void A_binding_to_an_unknown_control_is_warned_about_by_path_and_action_and_skipped(string path)
    {
        var keyboard = Add<Keyboard>();
        // The second, valid binding shows that only the bad one is skipped and that the action
        // stays usable.
        var asset = Asset([Action("Jump", "Button")], [Binding("Jump", path), Binding("Jump", "<Keyboard>/space")]);
        var jump = asset.FindAction("Map/Jump")!;
        jump.Enable();

        // Enabling comes before this check, so the single warning also covers whatever binding to
        // the attached keyboard might log.
        var warning = Assert.Single(input.Logged.Messages(LogLevel.Warning));
        Assert.Contains($"'{path}'", warning);
        Assert.Contains("'Map/Jump'", warning);
        keyboard.SetButton("space", true);
        InputSystem.Update();
        Assert.True(jump.IsPressed());
    }

    [Fact]
    public void Unusable_bindings_are_warned_about_once_each_and_the_rest_of_the_map_still_works()
    {
        var keyboard = Add<Keyboard>();
        // The order of the bindings matters. The part on key i comes before any composite, so it
        // has nothing to belong to, while the one on q follows a valid 2DVector and is rejected
        // for its part name instead.
        var asset = Asset(
            [Action("Move", "PassThrough"), Action("Move", "Button"), Action("Odd", "Hold")],
            [
                Binding("Fly", "<Keyboard>/f"),
                Binding("Move", "<Keyboard>/i", "up", isPartOfComposite: true),
                .. Composite("Move", "3DVector", "<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d"),
                .. Composite("Move", "2DVector", "<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d"),
                Binding("Move", "<Keyboard>/q", "forward", isPartOfComposite: true),
            ]);

        var warnings = input.Logged.Messages(LogLevel.Warning);
        // One warning each for the repeated Move, the type Hold, the action Fly, the part on i,
        // the kind 3DVector and the part forward. The four paths inside the unknown composite add
        // no warnings of their own.
        Assert.Equal(6, warnings.Count);
        Assert.Contains(warnings, line => line.Contains("second action named 'Move'"));
        Assert.Contains(warnings, line => line.Contains("type 'Hold' is unknown"));
        Assert.Contains(warnings, line => line.Contains("'Fly'"));
        Assert.Contains(warnings, line => line.Contains("unknown kind '3DVector'"));
        Assert.Contains(warnings, line => line.Contains("'<Keyboard>/i'") && line.Contains("without its composite"));
        Assert.Contains(warnings, line => line.Contains("part 'forward'"));
        // An action with an unknown type is kept and falls back to Value.
        Assert.Equal(InputActionType.Value, asset.FindAction("Odd")!.Type);

        var move = asset.FindAction("Move")!;
        move.Enable();
        keyboard.SetButton("d", true);
        InputSystem.Update();
        // Key d is the right part of the 2DVector composite, so reading (1, 0) shows that this
        // composite survived the bad entries around it.
        Assert.Equal(new Vector2(1, 0), move.ReadValue<Vector2>());
    }

    [Theory]
    [InlineData("Hold(duration=2),Press", "", "interaction 'Hold'")]
    [InlineData("Press(pressPoint=high)", "", "parameter 'pressPoint' of 'Press' is 'high'")]
    [InlineData("Press(pressPoint=1.5)", "", "press point 1.5 is outside")]
    [InlineData("", "Sharpen", "processor 'Sharpen'")]
    [InlineData("", "Scale(factor=)", "parameter 'factor' of 'Scale' is ''")]
    public void Unsupported_interactions_processors_and_parameters_are_warned_about_and_defaults_used(string interactions, string processors, string warning)
    {
        var asset = Asset(
            [Action("Charge", "Button", interactions, processors)],
            [Binding("Charge", "<Gamepad>/rightTrigger")]);

        // Expecting a single line also proves that a valid neighbour is left alone: in
        // Hold(duration=2),Press only Hold is warned about, and its parameter causes no second
        // warning.
        var line = Assert.Single(input.Logged.Messages(LogLevel.Warning));
        Assert.Contains(warning, line);
        Assert.Contains("'Map/Charge'", line);
        // A rejected press point is not clamped: 1.5 gives the default, not the nearest allowed
        // value.
        Assert.Equal(InputSystem.DefaultPressPoint, asset.FindAction("Charge")!.PressPoint);
    }

    [Fact]
    public void A_press_interaction_sets_the_press_point_of_its_action()
    {
        var asset = Asset([Action("Charge", "Button", "Press(pressPoint=0.8)")], [Binding("Charge", "<Gamepad>/rightTrigger")]);

        // The exact comparison works because 0.8 parsed as a float is the same value as the
        // literal 0.8f.
        Assert.Equal(0.8f, asset.FindAction("Charge")!.PressPoint);
        Assert.Empty(input.Logged.Lines);
    }

    [Theory]
    [InlineData("<VirtualMouse>/leftButton")]
    [InlineData("<VirtualMouse>/position")]
    [InlineData("<Mouse>/leftButton")]
    [InlineData("<Mouse>/middleButton")]
    [InlineData("<Mouse>/rightButton")]
    [InlineData("<Mouse>/position")]
    [InlineData("<Mouse>/scroll")]
    [InlineData("<Touchscreen>/touch*/press")]
    [InlineData("<Touchscreen>/touch*/position")]
    [InlineData("<Touchscreen>/position")]
    [InlineData("<Pen>/position")]
    [InlineData("<Pen>/tip")]
    [InlineData("<Gamepad>/dpad")]
    [InlineData("<Gamepad>/leftStick")]
    [InlineData("<Gamepad>/rightStick")]
    [InlineData("<Gamepad>/leftStick/up")]
    [InlineData("<Gamepad>/rightStick/left")]
    [InlineData("<Gamepad>/buttonSouth")]
    [InlineData("<Gamepad>/buttonNorth")]
    [InlineData("<Gamepad>/buttonWest")]
    [InlineData("<Gamepad>/buttonEast")]
    [InlineData("<Gamepad>/leftShoulder")]
    [InlineData("<Gamepad>/rightShoulder")]
    [InlineData("<Gamepad>/leftTrigger")]
    [InlineData("<Gamepad>/rightTrigger")]
    [InlineData("<Gamepad>/leftStickPress")]
    [InlineData("<Gamepad>/rightStickPress")]
    [InlineData("<Gamepad>/start")]
    [InlineData("<DualShockGamepad>/dpad")]
    [InlineData("<DualShockGamepad>/start")]
    [InlineData("<Joystick>/stick/up")]
    [InlineData("<Joystick>/stick/right")]
    [InlineData("<XRController>/trigger")]
    [InlineData("<XRController>/devicePosition")]
    [InlineData("<XRController>/deviceRotation")]
    [InlineData("<Keyboard>/w")]
    [InlineData("<Keyboard>/2")]
    [InlineData("<Keyboard>/upArrow")]
    [InlineData("<Keyboard>/pageUp")]
    [InlineData("<Keyboard>/pageDown")]
    [InlineData("<Keyboard>/escape")]
    [InlineData("*/{Submit}")]
    [InlineData("*/{Cancel}")]
    [InlineData("<Pointer>/press")]
    [InlineData("<Gamepad>/a")]
    [InlineData("<Gamepad>/dpad/x")]
    [InlineData("<Keyboard>/digit2")]
    [InlineData("<Keyboard>/shift")]
    public void Every_path_the_game_binds_and_the_usual_aliases_are_known(string path)
    {
        // No device is attached, so the case is about the path being understood, not about a
        // control being present. A log line at any level fails it.
        Asset([Action("Act", "PassThrough")], [Binding("Act", path)]);

        Assert.Empty(input.Logged.Lines);
    }

    [Fact]
    public void Find_binding_gives_the_index_within_its_action_of_the_first_binding_the_mask_matches()
    {
        var asset = LoadTestAsset();

        // The index counts within the action, not within the asset: 1 is the second binding of
        // Confirm, the one stored with the group ;Gamepad.
        Assert.Equal(1, asset.FindBinding(InputBindingMask.ByGroup("Gamepad"), out var action));
        Assert.Equal("Confirm", action!.Name);
        // Move lists its plain binding at 0, the WASD composite at 1 and the up part at 2, so key
        // w is found at 2.
        Assert.Equal(2, asset.FindBinding(new InputBindingMask(Path: "<Keyboard>/w"), out action));
        Assert.Equal("Move", action!.Name);
        // All fields set in a mask must match the same binding. Key w belongs to Move, so asking
        // for it under Jump gives -1 and a null action.
        Assert.Equal(-1, asset.FindBinding(new InputBindingMask(Path: "<Keyboard>/w", Action: "Jump"), out action));
        Assert.Null(action);
    }
}
