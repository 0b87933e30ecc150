/*
 * Checks how actions react when devices arrive, leave, come back or are filtered out by the
 * asset's device list or binding mask. The tests change devices through InputSystem and then call
 * Update, because a departure is only turned into a cancel there. The exception is a DeviceChanged
 * listener that disables the asset, which cancels during the disconnect call itself. The recorder
 * subscribes to all actions of the asset before a test body runs.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class DeviceChangeTests : IDisposable
{
    private readonly InputFixture input = new();
    private readonly InputActionAsset asset = LoadTestAsset();
    private readonly ActionRecorder recorder;

    public DeviceChangeTests() => recorder = new ActionRecorder(asset);

    public void Dispose() => input.Dispose();

    [Fact]
    public void A_binding_to_a_missing_device_does_nothing_until_the_device_arrives()
    {
        var fire = asset.FindAction("Fire")!;
        fire.Enable();

        InputSystem.Update();
        Assert.Empty(recorder.Events);
        // A missing device is a normal state, so waiting for one must not log anything either.
        Assert.Empty(input.Logged.Lines);

        var gamepad = new Gamepad();
        // The trigger is already fully pulled when the gamepad is added, and the first update
        // afterwards still reports it as a press.
        gamepad.SetAxis("rightTrigger", 1);
        InputSystem.AddDevice(gamepad);
        InputSystem.Update();
        Assert.Equal(["Fire Started", "Fire Performed"], recorder.Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_device_leaving_mid_press_cancels_the_action_at_the_next_update(bool removed)
    {
        var gamepad = Add<Gamepad>();
        var jump = asset.FindAction("Jump")!;
        jump.Enable();
        gamepad.SetButton("buttonSouth", true);
        InputSystem.Update();
        recorder.Take();

        if (removed)
        {
            InputSystem.RemoveDevice(gamepad);
        }
        else
        {
            InputSystem.DisconnectDevice(gamepad);
        }

        // Unlike Disable, which cancels at once, removing or disconnecting a device reports
        // nothing until the next update.
        Assert.Empty(recorder.Events);
        InputSystem.Update();
        var canceled = Assert.Single(recorder.Events);
        Assert.True(canceled.Canceled);
        Assert.Same(gamepad, canceled.Device);
    }

    [Fact]
    public void A_reconnected_device_drives_its_bindings_again()
    {
        var gamepad = Add<Gamepad>();
        var jump = asset.FindAction("Jump")!;
        jump.Enable();
        InputSystem.DisconnectDevice(gamepad);
        // This update lets the action process the departure before the same gamepad returns.
        InputSystem.Update();

        InputSystem.ReconnectDevice(gamepad);
        gamepad.SetButton("buttonSouth", true);
        InputSystem.Update();

        Assert.Equal(["Jump Started", "Jump Performed"], recorder.Take());
    }

    [Fact]
    public void The_device_list_of_an_asset_limits_which_devices_drive_it()
    {
        var first = Add<Gamepad>();
        var second = Add<Gamepad>();
        var jump = asset.FindAction("Jump")!;
        jump.Enable();
        // The list is set after enabling, so it has to take effect on an action that is already
        // running.
        asset.Devices = [second];

        first.SetButton("buttonSouth", true);
        InputSystem.Update();
        Assert.Empty(recorder.Events);

        second.SetButton("buttonSouth", true);
        InputSystem.Update();
        // The first gamepad's button is still held, so the device of the last event shows that
        // only the listed one drives the action.
        Assert.Same(second, recorder.Events[^1].Device);
    }

    [Fact]
    public void A_binding_mask_by_group_leaves_out_bindings_and_composite_parts_of_other_groups()
    {
        var keyboard = Add<Keyboard>();
        var gamepad = Add<Gamepad>();
        asset.FindActionMap("Menu")!.Enable();
        // Enter drives Confirm directly, while the up arrow is a part of Navigate's composite, so
        // the mask has to filter both kinds of binding.
        asset.BindingMask = InputBindingMask.ByGroup("Gamepad");

        keyboard.SetButton("enter", true);
        keyboard.SetButton("upArrow", true);
        InputSystem.Update();
        Assert.Empty(recorder.Events);

        gamepad.SetButton("buttonSouth", true);
        InputSystem.Update();
        Assert.Equal(["Confirm Started", "Confirm Performed"], recorder.Take());

        // Enter and the up arrow are still down when the mask is lifted. Navigate now sees its
        // part and performs without a key moving, while Confirm is already held by the gamepad and
        // reports nothing new.
        asset.BindingMask = null;
        InputSystem.Update();
        Assert.Equal(["Navigate Performed"], recorder.Take());
    }

    [Fact]
    public void A_listener_can_switch_the_whole_asset_on_device_arrival_and_off_on_departure()
    {
        InputSystem.DeviceChanged += (_, change) =>
        {
            switch (change)
            {
                case InputDeviceChange.Added or InputDeviceChange.Reconnected:
                    asset.Enable();
                    break;
                case InputDeviceChange.Removed or InputDeviceChange.Disconnected:
                    asset.Disable();
                    break;
            }
        };

        // Nothing else in this test enables the asset, so the listener must have done it on
        // arrival for the button to count. One press of buttonSouth then drives both Jump and
        // Confirm, which belong to different maps.
        var gamepad = Add<Gamepad>();
        gamepad.SetButton("buttonSouth", true);
        InputSystem.Update();
        Assert.Equal(["Jump Started", "Jump Performed", "Confirm Started", "Confirm Performed"], recorder.Take());

        InputSystem.DisconnectDevice(gamepad);
        // No update follows the disconnect, so these cancels come from the listener's call to
        // Disable.
        Assert.Equal(["Jump Canceled", "Confirm Canceled"], recorder.Take());
        Assert.False(asset.Enabled);
    }
}
