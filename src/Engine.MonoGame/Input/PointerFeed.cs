/*
 * Turns the frame's raw events into calls on a single PointerInput, using primaryFinger to decide
 * who drives it. Feed sends finger events to FeedFinger and passes the rest to FeedMouse only
 * while no finger holds the pointer. The held finger outlives a call, so one instance has to see
 * every frame's events in order.
 */
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// Feeds the user interface's one pointer from the mouse and the first finger, event by event, so presses,
/// releases and moves reach the event system in the order they happened. While a finger is down it owns the pointer.
/// </summary>
internal sealed class PointerFeed
{
    private const int LeftButton = 1;
    private long? primaryFinger;

    public void Feed(PointerInput pointer, IReadOnlyList<RawPointerEvent> events, WindowToScreen toScreen)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind is RawPointerEventKind.FingerDown or RawPointerEventKind.FingerMove or RawPointerEventKind.FingerUp)
            {
                // Finger positions are fractions of the window: (0.5, 0.25) on a 1920 by 1080
                // surface becomes (960, 810), since y is flipped.
                FeedFinger(pointer, e, toScreen.FromFraction(e.X, e.Y));
            }
            else if (primaryFinger is null)
            {
                FeedMouse(pointer, e, toScreen.FromWindow(e.X, e.Y));
            }
        }
    }

    private static void FeedMouse(PointerInput pointer, RawPointerEvent e, Vector2 position)
    {
        switch (e.Kind)
        {
            case RawPointerEventKind.MouseMove:
                pointer.MoveTo(position);
                break;
            case RawPointerEventKind.MouseDown when e.Button == LeftButton:
                pointer.Press(position);
                break;
            case RawPointerEventKind.MouseUp when e.Button == LeftButton:
                // Moving first makes the release happen where the button came up, even if no move
                // event reported that point.
                pointer.MoveTo(position);
                pointer.Release();
                break;
            case RawPointerEventKind.MouseWheel:
                // Wheel events carry notches in X and Y, so the raw values are used and the
                // converted position is ignored.
                pointer.Scroll(new Vector2(e.X, e.Y));
                break;
            case RawPointerEventKind.MouseLeave:
                pointer.Leave();
                break;
        }
    }

    private void FeedFinger(PointerInput pointer, RawPointerEvent e, Vector2 position)
    {
        switch (e.Kind)
        {
            // Further fingers are ignored while one is held, and none of them inherits the pointer
            // when it lifts; only a new landing does.
            case RawPointerEventKind.FingerDown when primaryFinger is null:
                primaryFinger = e.Finger;
                pointer.Press(position, PointerDevice.Touch);
                break;
            case RawPointerEventKind.FingerMove when e.Finger == primaryFinger:
                pointer.MoveTo(position, PointerDevice.Touch);
                break;
            case RawPointerEventKind.FingerUp when e.Finger == primaryFinger:
                pointer.MoveTo(position, PointerDevice.Touch);
                pointer.Release();
                // A lifted finger hovers nowhere, so the pointer leaves after the release;
                // clearing the finger then lets later mouse events in the same list through.
                pointer.Leave();
                primaryFinger = null;
                break;
        }
    }
}
