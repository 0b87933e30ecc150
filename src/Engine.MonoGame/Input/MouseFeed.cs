using Microsoft.Xna.Framework.Input;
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

    private readonly bool[] pressedSinceLastFrame = new bool[ButtonCount];
    private Vector2? lastPosition;
    private int lastWheel;
    private int lastHorizontalWheel;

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

        var position = toScreen.FromWindow(state.X, state.Y);
        Device.SetVector2("position", position);
        Device.SetVector2("delta", lastPosition is { } last ? position - last : Vector2.Zero);
        lastPosition = position;

        Device.SetVector2("scroll", new Vector2(state.HorizontalScrollWheelValue - lastHorizontalWheel, state.ScrollWheelValue - lastWheel));
        lastWheel = state.ScrollWheelValue;
        lastHorizontalWheel = state.HorizontalScrollWheelValue;

        for (int i = 0; i < ButtonCount; i++)
        {
            Device.SetButton(ButtonNames[i], Polled(state, i) == ButtonState.Pressed || pressedSinceLastFrame[i]);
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
