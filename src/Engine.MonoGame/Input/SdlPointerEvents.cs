using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Collects SDL's mouse and finger events (and the mouse leaving the window) as they arrive, so a press and release between two frames are both
/// seen (polled state would show neither). Mouse events SDL makes up from touches are left out: fingers come as
/// finger events.
/// </summary>
internal sealed class SdlPointerEvents : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const byte WindowLeave = 11;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const uint FingerDown = 0x700;
    private const uint FingerUp = 0x701;
    private const uint FingerMotion = 0x702;
    private const uint TouchMouseId = 0xFFFFFFFF;
    private const uint WheelFlipped = 1;

    private readonly Queue<RawPointerEvent> events = new();
    private readonly Sdl.EventFilter filter;
    private bool watching;

    public SdlPointerEvents()
    {
        filter = OnEvent;
        watching = Sdl.AddEventWatch(filter, "Pointer events", "quick clicks may be missed");
    }

    /// <summary>False when SDL could not be reached; the caller then relies on polled state only.</summary>
    public bool IsWatching => watching;

    /// <summary>Hands over the events that arrived since the last call, in order.</summary>
    public void TakeAll(List<RawPointerEvent> into)
    {
        lock (events)
        {
            into.AddRange(events);
            events.Clear();
        }
    }

    public void Dispose()
    {
        if (watching)
        {
            Sdl.DeleteEventWatch(filter);
            watching = false;
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (Read(sdlEvent) is { } raw)
        {
            lock (events)
            {
                events.Enqueue(raw);
            }
        }

        return 1;
    }

    private static RawPointerEvent? Read(IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            case WindowEvent when Marshal.ReadByte(e, 12) == WindowLeave:
                return new RawPointerEvent(RawPointerEventKind.MouseLeave, 0, 0);
            case MouseMotion when (uint)Marshal.ReadInt32(e, 12) != TouchMouseId:
                return new RawPointerEvent(RawPointerEventKind.MouseMove, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
            case MouseButtonDown or MouseButtonUp when (uint)Marshal.ReadInt32(e, 12) != TouchMouseId:
                var kind = type == MouseButtonDown ? RawPointerEventKind.MouseDown : RawPointerEventKind.MouseUp;
                return new RawPointerEvent(kind, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24), Marshal.ReadByte(e, 16));
            case MouseWheel when (uint)Marshal.ReadInt32(e, 12) != TouchMouseId:
                float flip = (uint)Marshal.ReadInt32(e, 24) == WheelFlipped ? -1 : 1;
                return new RawPointerEvent(RawPointerEventKind.MouseWheel, flip * Marshal.ReadInt32(e, 16), flip * Marshal.ReadInt32(e, 20));
            case FingerDown or FingerUp or FingerMotion:
                var fingerKind = type switch
                {
                    FingerDown => RawPointerEventKind.FingerDown,
                    FingerUp => RawPointerEventKind.FingerUp,
                    _ => RawPointerEventKind.FingerMove,
                };
                return new RawPointerEvent(fingerKind, ReadFloat(e, 24), ReadFloat(e, 28), Finger: Marshal.ReadInt64(e, 16));
            default:
                return null;
        }
    }

    private static float ReadFloat(IntPtr e, int offset) => BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, offset));
}
