using Engine.Input;

namespace Engine.MonoGame;

/// <summary>
/// Writes fingers to the touchscreen: each finger keeps one of the ten touch slots while it touches, the
/// lowest free one when it lands. A tap that lands and lifts between two frames reads as pressed for one
/// frame. The touchscreen joins the input system when it is known at start (<see cref="Join"/>) or when the
/// window system first reports a finger.
/// </summary>
internal sealed class TouchFeed
{
    private readonly long?[] fingers = new long?[Touchscreen.TouchCount];
    private readonly bool[] pressed = new bool[Touchscreen.TouchCount];
    private readonly bool[] liftAfterFrame = new bool[Touchscreen.TouchCount];
    private readonly Vector2[] positions = new Vector2[Touchscreen.TouchCount];

    public Touchscreen Device { get; } = new();

    public void Write(IReadOnlyList<RawPointerEvent> events, WindowToScreen toScreen)
    {
        bool touched = false;
        for (int i = 0; i < events.Count; i++)
        {
            touched |= Apply(events[i], toScreen);
        }

        if (touched)
        {
            Join();
        }

        // A screen never touched, nor known at start, has nothing to write.
        if (!Device.IsAdded)
        {
            return;
        }

        for (int slot = 0; slot < fingers.Length; slot++)
        {
            Device.SetTouch(slot, pressed[slot], positions[slot]);
            if (liftAfterFrame[slot])
            {
                pressed[slot] = liftAfterFrame[slot] = false;
            }
        }
    }

    /// <summary>Adds the touchscreen to the input system unless it is there already.</summary>
    public void Join()
    {
        if (!Device.IsAdded)
        {
            InputSystem.AddDevice(Device);
        }
    }

    private bool Apply(RawPointerEvent e, WindowToScreen toScreen)
    {
        var position = toScreen.FromFraction(e.X, e.Y);
        switch (e.Kind)
        {
            case RawPointerEventKind.FingerDown when FreeSlot() is var free and >= 0:
                fingers[free] = e.Finger;
                pressed[free] = true;
                liftAfterFrame[free] = false;
                positions[free] = position;
                return true;
            case RawPointerEventKind.FingerMove when SlotOf(e.Finger) is var moved and >= 0:
                positions[moved] = position;
                return true;
            case RawPointerEventKind.FingerUp when SlotOf(e.Finger) is var lifted and >= 0:
                fingers[lifted] = null;
                positions[lifted] = position;
                liftAfterFrame[lifted] = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The lowest slot with no finger that is not still showing a lift of this frame.</summary>
    private int FreeSlot() => Enumerable.Range(0, fingers.Length).FirstOrDefault(slot => fingers[slot] is null && !pressed[slot], -1);

    private int SlotOf(long finger) => Array.FindIndex(fingers, held => held == finger);
}
