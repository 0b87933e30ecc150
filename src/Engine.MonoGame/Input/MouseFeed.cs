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
        foreach (var e in events)
        {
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

        ButtonState[] polled = [state.LeftButton, state.MiddleButton, state.RightButton, state.XButton1, state.XButton2];
        for (int i = 0; i < ButtonCount; i++)
        {
            Device.SetButton(ButtonNames[i], polled[i] == ButtonState.Pressed || pressedSinceLastFrame[i]);
            pressedSinceLastFrame[i] = false;
        }
    }
}
