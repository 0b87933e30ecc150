/*
 * Checks the input devices on their own and the device list kept by the static InputSystem. The
 * first tests build a device directly, write its controls and read them straight back, with no
 * InputSystem.Update in between. The later ones register devices and watch DeviceChanged,
 * GetDevice and the exceptions for moves that are not allowed. The DeviceChanged handlers are
 * never unsubscribed here, so the tests rely on the fixture, which resets the shared InputSystem
 * before and after each test case.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class InputDeviceTests : IDisposable
{
    private readonly InputFixture input = new();

    public void Dispose() => input.Dispose();

    /// <summary>
    /// The null-conditional read turns a control that is not found into null, so a bad name fails
    /// the comparison instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("a", "buttonSouth")]
    [InlineData("CROSS", "buttonSouth")]
    [InlineData("circle", "buttonEast")]
    [InlineData("triangle", "buttonNorth")]
    [InlineData("leftStick/x", "leftStick/x")]
    public void Gamepad_controls_are_found_by_name_or_alias_ignoring_case(string name, string expected) =>
        Assert.Equal(expected, new Gamepad().TryGetControl(name)?.Name);

    [Fact]
    public void Stick_parts_follow_the_stick_and_the_dpad_vector_follows_its_buttons_with_diagonals_normalised()
    {
        var gamepad = new Gamepad();
        // The direction parts split each signed axis into two values that are never negative: x =
        // -0.25 reads as left = 0.25, and y = 0.75 reads as up = 0.75 with down at 0.
        gamepad.SetVector2("leftStick", new Vector2(-0.25f, 0.75f));
        gamepad.SetButton("dpad/up", true);
        gamepad.SetButton("dpad/right", true);

        Assert.Equal(-0.25f, gamepad["leftStick/x"].ReadValue<float>());
        Assert.Equal(0.75f, gamepad["leftStick/up"].ReadValue<float>());
        Assert.Equal(0.25f, gamepad["leftStick/left"].ReadValue<float>());
        Assert.Equal(0f, gamepad["leftStick/down"].ReadValue<float>());
        // Up and right together give (1, 1), which is scaled to length 1 and so reads 0.7071 on
        // both axes. The dpad/x part below still reads 1, because it follows the buttons and not
        // the normalised vector.
        Assert.True(new Vector2(0.7071f, 0.7071f).ApproximatelyEquals(gamepad["dpad"].ReadValue<Vector2>()));
        Assert.Equal(1f, gamepad["dpad/x"].ReadValue<float>());
    }

    [Fact]
    public void Keyboard_modifiers_and_any_key_follow_the_keys_they_stand_for()
    {
        var keyboard = new Keyboard();
        Assert.False(keyboard["anyKey"].ReadValue<bool>());

        keyboard.SetButton("rightShift", true);

        Assert.True(keyboard["shift"].ReadValue<bool>());
        Assert.False(keyboard["ctrl"].ReadValue<bool>());
        Assert.True(keyboard["anyKey"].ReadValue<bool>());
        // Both names must lead to the same control object, not to two controls with equal values.
        Assert.Same(keyboard["2"], keyboard["digit2"]);
    }

    /// <summary>
    /// The first two controls get their values from other controls and the third does not exist.
    /// All of them must be refused with the same exception type and parameter name.
    /// </summary>
    [Theory]
    [InlineData("leftStick/x")]
    [InlineData("dpad")]
    [InlineData("fly")]
    public void Writing_a_derived_or_missing_control_fails_naming_the_control(string control)
    {
        var error = Assert.Throws<ArgumentException>(() => new Gamepad().SetVector2(control, Vector2.One));
        Assert.Equal("control", error.ParamName);
    }

    [Fact]
    public void Writing_a_control_of_another_type_fails_but_a_trigger_takes_an_analog_press()
    {
        var gamepad = new Gamepad();

        Assert.Throws<ArgumentException>(() => gamepad.SetButton("leftStick", true));
        Assert.Throws<ArgumentException>(() => gamepad.SetVector2("start", Vector2.One));
        gamepad.SetAxis("leftTrigger", 0.3f);
        Assert.Equal(0.3f, gamepad["leftTrigger"].ReadValue<float>());
        // Reading as the wrong type is an InvalidOperationException, whereas writing the wrong
        // type is an ArgumentException.
        Assert.Throws<InvalidOperationException>(() => gamepad["leftTrigger"].ReadValue<Vector2>());
    }

    [Fact]
    public void Touch_zero_is_the_primary_touch()
    {
        var screen = new Touchscreen();

        screen.SetTouch(0, pressed: true, new Vector2(10, 20));
        // The second touch must not take over the screen's own position, which stays with touch 0.
        screen.SetTouch(1, pressed: true, new Vector2(30, 40));

        Assert.Equal(new Vector2(10, 20), screen["position"].ReadValue<Vector2>());
        Assert.Equal(new Vector2(30, 40), screen["touch1/position"].ReadValue<Vector2>());
        Assert.True(screen["press"].ReadValue<bool>());
        // Touch indices start at zero, so TouchCount is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.SetTouch(Touchscreen.TouchCount, true, Vector2.Zero));
    }

    [Fact]
    public void Device_changes_are_reported_in_order_and_only_usable_devices_are_listed()
    {
        var changes = new List<string>();
        // Recording the device count inside the handler also pins the order of work: the list is
        // already updated when the notice goes out, so the first device reports 1 and not 0.
        InputSystem.DeviceChanged += (device, change) => changes.Add($"{device.Layout} {change} {InputSystem.Devices.Count}");
        var gamepad = new Gamepad();
        var keyboard = new Keyboard();

        InputSystem.AddDevice(keyboard);
        InputSystem.AddDevice(gamepad);
        InputSystem.DisconnectDevice(gamepad);
        InputSystem.ReconnectDevice(gamepad);
        // Disconnecting again before the removal shows that a device can be removed while
        // disconnected. The count stays at 1 then, because the gamepad had already left the list.
        InputSystem.DisconnectDevice(gamepad);
        InputSystem.RemoveDevice(gamepad);
        InputSystem.RemoveDevice(keyboard);

        Assert.Equal(
            ["Keyboard Added 1", "Gamepad Added 2", "Gamepad Disconnected 1", "Gamepad Reconnected 2", "Gamepad Disconnected 1", "Gamepad Removed 1", "Keyboard Removed 0"],
            changes);
    }

    [Fact]
    public void Wrong_device_moves_fail_naming_the_device()
    {
        var gamepad = Add<Gamepad>();

        Assert.Equal("device", Assert.Throws<ArgumentException>(() => InputSystem.AddDevice(gamepad)).ParamName);
        Assert.Throws<ArgumentException>(() => InputSystem.ReconnectDevice(gamepad));
        InputSystem.DisconnectDevice(gamepad);
        // A disconnected device still belongs to the system, so adding it is refused just as it is
        // while connected; ReconnectDevice is the way back.
        Assert.Throws<ArgumentException>(() => InputSystem.AddDevice(gamepad));
        Assert.Throws<ArgumentException>(() => InputSystem.DisconnectDevice(gamepad));
        Assert.Throws<ArgumentException>(() => InputSystem.RemoveDevice(new Keyboard()));
    }

    [Fact]
    public void A_throwing_device_change_handler_is_logged_and_the_others_still_hear_of_the_change()
    {
        var heard = new List<InputDeviceChange>();
        // The throwing handler is subscribed first, so the second one hears of the change only if
        // the exception does not stop the round.
        InputSystem.DeviceChanged += (_, _) => throw new InvalidOperationException("broken listener");
        InputSystem.DeviceChanged += (_, change) => heard.Add(change);

        var mouse = Add<Mouse>();

        Assert.Equal([InputDeviceChange.Added], heard);
        Assert.True(input.Logged.Contains(LogLevel.Error, "broken listener"));
        // The lookup accepts a base type, so a Mouse answers a request for a Pointer; a type with
        // no device gives null.
        Assert.Same(mouse, InputSystem.GetDevice<Pointer>());
        Assert.Null(InputSystem.GetDevice<Gamepad>());
    }

    [Fact]
    public void A_removed_device_forgets_its_held_controls()
    {
        var keyboard = Add<Keyboard>();
        keyboard.SetButton("space", true);

        InputSystem.RemoveDevice(keyboard);

        // The key was never released, so only the removal can have cleared it, and no Update is
        // needed to see that.
        Assert.False(keyboard["space"].ReadValue<bool>());
        Assert.False(keyboard.IsAdded);
    }
}
