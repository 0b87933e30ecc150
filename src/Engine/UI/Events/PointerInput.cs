namespace Engine.UI;

/// <summary>
/// The one pointer of the user interface, fed by the backend from the mouse or the first touch (or by tests).
/// Each call queues a sample; the event system handles all queued samples, in order, in the next
/// PointerEvents stage, so a press and a release within one frame still click. Positions are screen pixels
/// with y up (see <see cref="Screen.FromWindowPixel"/>).
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerSample> samples = new();
    private PointerSample latest = new(Vector2.Zero, false, Vector2.Zero, Present: false, PointerDevice.Mouse);

    /// <summary>The position of the latest sample.</summary>
    public Vector2 Position => latest.Position;

    /// <summary>Pressed in the latest sample.</summary>
    public bool IsPressed => latest.Pressed;

    /// <summary>The pointer is over the screen (a mouse, or a finger touching).</summary>
    public bool IsPresent => latest.Present;

    public PointerDevice Device => latest.Device;

    /// <summary>Samples waiting for the next PointerEvents stage.</summary>
    public int Pending => samples.Count;

    public void MoveTo(Vector2 screenPosition, PointerDevice device = PointerDevice.Mouse) =>
        Add(latest with { Position = screenPosition, Scroll = Vector2.Zero, Present = true, Device = device });

    /// <summary>Presses at the current position.</summary>
    public void Press() => Add(latest with { Pressed = true, Scroll = Vector2.Zero, Present = true });

    /// <summary>Moves there, then presses.</summary>
    public void Press(Vector2 screenPosition, PointerDevice device = PointerDevice.Mouse)
    {
        MoveTo(screenPosition, device);
        Press();
    }

    public void Release() => Add(latest with { Pressed = false, Scroll = Vector2.Zero });

    /// <summary>Scroll-wheel movement at the current position (positive y scrolls up).</summary>
    public void Scroll(Vector2 delta) => Add(latest with { Scroll = delta, Present = true });

    /// <summary>The pointer left (a finger lifted, the mouse left the window): released and over nothing.</summary>
    public void Leave() => Add(latest with { Pressed = false, Scroll = Vector2.Zero, Present = false });

    /// <summary>Adds a sample as the device reported it.</summary>
    public void Add(PointerSample sample)
    {
        latest = sample;
        samples.Enqueue(sample);
    }

    internal bool TryTake(out PointerSample sample) => samples.TryDequeue(out sample);
}
