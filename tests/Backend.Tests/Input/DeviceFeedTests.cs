/*
 * Writes made-up mouse, touch, keyboard and gamepad input through the feeds and reads it back from
 * the engine's devices by control name. Each call of Write stands for one frame, so calls in a row
 * show what lasts, what is measured against the frame before, and what a tap leaves behind. The
 * input system is shared and static, so it is reset before and after every test.
 */
using Engine.Input;
using Engine.MonoGame;
using Microsoft.Xna.Framework.Input;
using EngineVector2 = Engine.Vector2;

namespace Backend.Tests.Input;

/// <summary>Raw window-system input written into the engine's devices as the input system reads them.</summary>
public sealed class DeviceFeedTests : IDisposable
{
    /// <summary>
    /// The window is 800 by 450 units and the screen 1600 by 900 pixels, a factor of 2 both ways.
    /// </summary>
    private static readonly WindowToScreen Window = new(800, 450, 1600, 900);

    public DeviceFeedTests() => InputSystem.Reset();

    [Fact]
    public void MousePositionsBecomeScreenPixelsWithYUpAcrossTheDpiScale()
    {
        var feed = new MouseFeed();

        // Sets the starting point from which the second write measures its movement and wheel
        // change.
        feed.Write(Mouse(100, 50), [], Window);
        feed.Write(Mouse(110, 40, wheel: 240), [], Window);

        // x is 110 * 2 = 220. y is turned over, 900 - 40 * 2 = 820, so moving from 50 up to 40
        // gives a positive delta of 20.
        Assert.Equal(new EngineVector2(220, 820), Read<EngineVector2>(feed.Device, "position"));
        Assert.Equal(new EngineVector2(20, 20), Read<EngineVector2>(feed.Device, "delta"));
        Assert.Equal(new EngineVector2(0, 240), Read<EngineVector2>(feed.Device, "scroll"));
    }

    [Fact]
    public void AClickBetweenTwoFramesReadsAsPressedForOneFrame()
    {
        var feed = new MouseFeed();
        // Both events fall between two frames while the polled state shows the button released, so
        // the press can come from the events alone.
        RawPointerEvent[] click = [new(RawPointerEventKind.MouseDown, 5, 5, Button: 1), new(RawPointerEventKind.MouseUp, 5, 5, Button: 1)];

        feed.Write(Mouse(5, 5), click, Window);
        Assert.Equal(1f, Read<float>(feed.Device, "leftButton"));
        Assert.Equal(0f, Read<float>(feed.Device, "rightButton"));

        feed.Write(Mouse(5, 5), [], Window);
        Assert.Equal(0f, Read<float>(feed.Device, "leftButton"));
    }

    [Fact]
    public void FingersKeepTheirSlotsAndATapBetweenFramesReadsAsPressedOnce()
    {
        var feed = new TouchFeed();
        var changes = new List<InputDeviceChange>();
        InputSystem.DeviceChanged += (_, change) => changes.Add(change);

        // Finger positions are fractions of the window with y down, so (0.25, 0) becomes (400,
        // 900), the top edge.
        feed.Write([Finger(RawPointerEventKind.FingerDown, 7, 0.5f, 0.5f), Finger(RawPointerEventKind.FingerDown, 9, 0.25f, 0f)], Window);
        // Two fingers share one touch device, which is added once.
        Assert.Equal([InputDeviceChange.Added], changes);
        Assert.Equal(new EngineVector2(800, 450), Read<EngineVector2>(feed.Device, "touch0/position"));
        Assert.Equal(new EngineVector2(400, 900), Read<EngineVector2>(feed.Device, "touch1/position"));

        // Finger 7 lifts while 11 taps. Slot 0 still reads as pressed in this write, so 11 gets
        // slot 2, and finger 9 stays in slot 1.
        feed.Write([Finger(RawPointerEventKind.FingerUp, 7, 0.5f, 0.5f), Finger(RawPointerEventKind.FingerDown, 11, 1f, 1f), Finger(RawPointerEventKind.FingerUp, 11, 1f, 1f)], Window);
        Assert.Equal((1f, 1f), (Read<float>(feed.Device, "touch0/press"), Read<float>(feed.Device, "touch1/press")));
        Assert.Equal(new EngineVector2(1600, 0), Read<EngineVector2>(feed.Device, "touch2/position"));
        Assert.Equal(1f, Read<float>(feed.Device, "touch2/press"));

        feed.Write([], Window);
        // With no new events the ended touches are let go, while finger 9, which never lifted,
        // stays pressed.
        Assert.Equal((0f, 1f, 0f), (Read<float>(feed.Device, "touch0/press"), Read<float>(feed.Device, "touch1/press"), Read<float>(feed.Device, "touch2/press")));
    }

    [Fact]
    public void KeysHeldOrTappedBetweenFramesReadAsPressed()
    {
        var feed = new KeyboardFeed();
        // Space is noted but missing from the state below, like a key tapped between two polls. It
        // must read as pressed for one write.
        feed.NoteKeyDown(Keys.Space);

        feed.Write(new KeyboardState(Keys.A, Keys.LeftShift));
        // The control "shift" follows the left shift key without an event of its own.
        Assert.Equal((1f, 1f, 1f, 1f, 0f), (Read<float>(feed.Device, "a"), Read<float>(feed.Device, "space"), Read<float>(feed.Device, "leftShift"), Read<float>(feed.Device, "shift"), Read<float>(feed.Device, "b")));

        feed.Write(new KeyboardState(Keys.A));
        Assert.Equal((1f, 0f, 0f), (Read<float>(feed.Device, "a"), Read<float>(feed.Device, "space"), Read<float>(feed.Device, "shift")));
    }

    [Fact]
    public void GamepadButtonsSticksTriggersAndDpadReachTheirControls()
    {
        var pad = new Gamepad();
        // The pad directions are given in the order up, down, left, right, so up and right are
        // pressed.
        var state = new GamePadState(
            new GamePadThumbSticks(new Microsoft.Xna.Framework.Vector2(0.5f, -1f), Microsoft.Xna.Framework.Vector2.Zero),
            new GamePadTriggers(0.25f, 1f),
            new GamePadButtons(Buttons.A | Buttons.Back | Buttons.RightShoulder),
            new GamePadDPad(ButtonState.Pressed, ButtonState.Released, ButtonState.Released, ButtonState.Pressed));

        GamepadFeed.Write(pad, state);

        Assert.Equal((1f, 0f, 1f, 1f), (Read<float>(pad, "buttonSouth"), Read<float>(pad, "buttonEast"), Read<float>(pad, "select"), Read<float>(pad, "rightShoulder")));
        // The stick's y already points up and passes through unchanged, unlike the mouse's.
        Assert.Equal(new EngineVector2(0.5f, -1f), Read<EngineVector2>(pad, "leftStick"));
        Assert.Equal((0.25f, 1f), (Read<float>(pad, "leftTrigger"), Read<float>(pad, "rightTrigger")));
        Assert.Equal((1f, 1f, 0f), (Read<float>(pad, "dpad/up"), Read<float>(pad, "dpad/right"), Read<float>(pad, "dpad/down")));
    }

    public void Dispose() => InputSystem.Reset();

    /// <summary>
    /// The buttons are all released, so a press seen by a test must come from its raw events.
    /// </summary>
    private static MouseState Mouse(int x, int y, int wheel = 0) =>
        new(x, y, wheel, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    private static RawPointerEvent Finger(RawPointerEventKind kind, long finger, float x, float y) => new(kind, x, y, Finger: finger);

    /// <summary>
    /// A control name the device lacks fails the test here, as the null is not handled.
    /// </summary>
    private static T Read<T>(InputDevice device, string control) where T : struct => device.TryGetControl(control)!.ReadValue<T>();
}
