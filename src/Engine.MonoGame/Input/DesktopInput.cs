using Engine.Input;
using Microsoft.Xna.Framework;
using XnaKeyboard = Microsoft.Xna.Framework.Input.Keyboard;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Engine.MonoGame;

/// <summary>
/// The window's raw input: keyboard, mouse and the devices present at start join the input system when the
/// window opens (reported as added), with the text typed on the keyboard; gamepads as they are plugged in, a touchscreen at the latest when a finger first lands. Every frame, before pointer
/// events and actions, each device's state is written from the window system.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly GameWindow window;
    private readonly KeyboardFeed keyboard = new();
    private readonly MouseFeed mouse = new();
    private readonly GamepadFeed gamepads = new();
    private readonly TouchFeed touch = new();
    private readonly SdlPointerEvents pointerEvents = new();
    private readonly SdlTextEvents textEvents = new();
    private readonly List<RawPointerEvent> events = new();

    public DesktopInput(GameWindow window)
    {
        this.window = window;
        window.KeyDown += OnKeyDown;
        InputSystem.AddDevice(keyboard.Device);
        InputSystem.AddDevice(mouse.Device);
        if (Sdl.TouchDeviceCount() > 0)
        {
            touch.Join();
        }

        gamepads.Poll();
    }

    /// <summary>The mouse and finger events of the frame just read, in arrival order.</summary>
    public IReadOnlyList<RawPointerEvent> FrameEvents => events;

    /// <summary>Reads every device; <paramref name="toScreen"/> maps window coordinates to the drawing surface.</summary>
    public void ReadFrame(WindowToScreen toScreen)
    {
        events.Clear();
        pointerEvents.TakeAll(events);
        keyboard.Write(XnaKeyboard.GetState());
        textEvents.HandTo(keyboard.Device);
        mouse.Write(XnaMouse.GetState(window), events, toScreen);
        touch.Write(events, toScreen);
        gamepads.Poll();
    }

    public void Dispose()
    {
        pointerEvents.Dispose();
        textEvents.Dispose();
        window.KeyDown -= OnKeyDown;
        gamepads.RemoveAll();
        foreach (InputDevice device in new InputDevice[] { keyboard.Device, mouse.Device, touch.Device })
        {
            if (device.IsAdded)
            {
                InputSystem.RemoveDevice(device);
            }
        }
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => keyboard.NoteKeyDown(e.Key);
}
