/*
 * Checks VirtualMouseInput, which turns gamepad actions into the movement and left button of a
 * virtual mouse device. Data goes round twice: InputSystem.Update brings gamepad values to the
 * Stick and Click actions, virtualMouse.Update writes them to the virtual device, and another
 * InputSystem.Update brings that device to the Point and Press actions.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class VirtualMouseInputTests : IDisposable
{
    private readonly InputFixture input = new();
    /// <summary>
    /// Field initialisers run in written order, so this must stay below the fixture, whose
    /// constructor resets the input system and would forget the gamepad.
    /// </summary>
    private readonly Gamepad gamepad = Add<Gamepad>();
    private readonly InputActionAsset asset = Asset(
        [Action("Stick", "PassThrough"), Action("Click", "Button"), Action("Point", "PassThrough"), Action("Press", "Button")],
        [
            Binding("Stick", "<Gamepad>/leftStick"),
            Binding("Click", "<Gamepad>/buttonSouth"),
            Binding("Point", "<VirtualMouse>/position"),
            Binding("Press", "<Mouse>/leftButton"),
        ]);

    private readonly VirtualMouseInput virtualMouse = new() { CursorSpeed = 100, ScreenSize = new Vector2(1920, 1080) };

    public VirtualMouseInputTests()
    {
        virtualMouse.StickAction = asset.FindAction("Stick");
        virtualMouse.LeftButtonAction = asset.FindAction("Click");
        // Enables all the asset's actions, including Point and Press, before the virtual device
        // they listen to has been added.
        asset.Enable();
    }

    public void Dispose() => input.Dispose();

    [Fact]
    public void Enabling_adds_its_device_with_a_notice_and_disabling_removes_it()
    {
        var changes = new List<InputDeviceChange>();
        // Subscribed after the gamepad was added, so the virtual device is the only one this
        // handler should hear of.
        InputSystem.DeviceChanged += (device, change) =>
        {
            Assert.Same(virtualMouse.Device, device);
            changes.Add(change);
        };

        virtualMouse.Enable();
        // A repeated Enable must not add the device again or send a second notice.
        virtualMouse.Enable();
        Assert.Same(virtualMouse.Device, InputSystem.GetDevice<VirtualMouse>());
        virtualMouse.Disable();

        Assert.Equal([InputDeviceChange.Added, InputDeviceChange.Removed], changes);
        Assert.False(virtualMouse.Enabled);
    }

    [Fact]
    public void The_stick_moves_the_pointer_by_speed_and_time_inside_the_screen_and_bound_actions_see_it_next_update()
    {
        virtualMouse.Enable();
        virtualMouse.WarpTo(new Vector2(960, 540));
        gamepad.SetVector2("leftStick", new Vector2(1, -0.5f));
        InputSystem.Update();

        // The step is stick × speed × seconds: (1, -0.5) × 100 × 0.5 = (50, -25), which takes
        // (960, 540) to (1010, 515).
        virtualMouse.Update(0.5f);
        Assert.Equal(new Vector2(1010, 515), virtualMouse.Position);
        Assert.Equal(new Vector2(50, -25), virtualMouse.Device["delta"].ReadValue<Vector2>());
        InputSystem.Update();
        Assert.Equal(new Vector2(1010, 515), asset.FindAction("Point")!.ReadValue<Vector2>());

        // A step of (10000, -5000) goes far beyond the screen, so x stops at the width and y at
        // zero.
        virtualMouse.Update(100);
        Assert.Equal(new Vector2(1920, 0), virtualMouse.Position);
    }

    [Fact]
    public void The_button_action_holds_the_left_button_which_mouse_bindings_also_see()
    {
        virtualMouse.Enable();
        gamepad.SetButton("buttonSouth", true);
        InputSystem.Update();
        virtualMouse.Update(1f / 60);
        // Without this second update Press would not yet see the button that the virtual mouse has
        // just written. Its binding names Mouse, which the virtual mouse also matches.
        InputSystem.Update();
        Assert.True(asset.FindAction("Press")!.IsPressed());

        gamepad.SetButton("buttonSouth", false);
        InputSystem.Update();
        virtualMouse.Update(1f / 60);
        InputSystem.Update();
        Assert.False(asset.FindAction("Press")!.IsPressed());
    }

    [Fact]
    public void Disabled_stick_and_button_actions_leave_the_pointer_still_and_the_button_up()
    {
        virtualMouse.Enable();
        gamepad.SetVector2("leftStick", new Vector2(1, 0));
        gamepad.SetButton("buttonSouth", true);
        // This update gives both actions live values before they are disabled, so the test shows
        // that those values are no longer used.
        InputSystem.Update();
        virtualMouse.StickAction!.Disable();
        virtualMouse.LeftButtonAction!.Disable();

        virtualMouse.Update(1);

        Assert.Equal(Vector2.Zero, virtualMouse.Position);
        Assert.False(virtualMouse.Device["leftButton"].ReadValue<bool>());
    }
}
