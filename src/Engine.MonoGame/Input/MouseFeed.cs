using Microsoft.Xna.Framework.Input;
using InputControl = Engine.Input.InputControl;
using Mouse = Engine.Input.Mouse;

namespace Engine.MonoGame;

/// <summary>
/// Writes the mouse each frame: position and delta in screen pixels, scroll (120 per wheel notch, as the
/// window system counts), and the five buttons. A click between two frames reads as pressed for one frame.
/// </summary>
internal sealed class MouseFeed
{
    private const int ButtonCount = 5;
    private static readonly string[] ButtonNames = ["leftButton", "middleButton", "rightButton", "backButton", "forwardButton"];

    // Written every frame: found once, not by name each time.
    private readonly InputControl[] buttons;
    private readonly InputControl position;
    private readonly InputControl delta;
    private readonly InputControl scroll;

    private readonly bool[] pressedSinceLastFrame = new bool[ButtonCount];
    private Vector2? lastPosition;
    private int lastWheel;
    private int lastHorizontalWheel;

    public MouseFeed()
    {
        buttons = Array.ConvertAll(ButtonNames, name => Device[name]);
        (position, delta, scroll) = (Device["position"], Device["delta"], Device["scroll"]);
    }

    public Mouse Device { get; } = new();

    public void Write(MouseState state, IReadOnlyList<RawPointerEvent> events, WindowToScreen toScreen)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == RawPointerEventKind.MouseDown && e.Button is >= 1 and <= ButtonCount)
            {
                pressedSinceLastFrame[e.Button - 1] = true;
            }
        }

        var now = toScreen.FromWindow(state.X, state.Y);
        Device.SetVector2(position, now);
        Device.SetVector2(delta, lastPosition is { } last ? now - last : Vector2.Zero);
        lastPosition = now;

        Device.SetVector2(scroll, new Vector2(state.HorizontalScrollWheelValue - lastHorizontalWheel, state.ScrollWheelValue - lastWheel));
        lastWheel = state.ScrollWheelValue;
        lastHorizontalWheel = state.HorizontalScrollWheelValue;

        for (int i = 0; i < ButtonCount; i++)
        {
            Device.SetButton(buttons[i], Polled(state, i) == ButtonState.Pressed || pressedSinceLastFrame[i]);
            pressedSinceLastFrame[i] = false;
        }
    }

    private static ButtonState Polled(in MouseState state, int button) => button switch
    {
        0 => state.LeftButton,
        1 => state.MiddleButton,
        2 => state.RightButton,
        3 => state.XButton1,
        _ => state.XButton2,
    };
}
