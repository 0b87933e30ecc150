using System.Runtime.InteropServices;
using System.Text;
using Engine.Input;
using Keyboard = Engine.Input.Keyboard;

namespace Engine.MonoGame;

/// <summary>
/// Collects SDL's text input (UTF-8 from the keyboard layout or the system's input method, so an emoji or a
/// kanji arrives whole) and the editing keys with their repeats, and hands them to the keyboard each frame.
/// Ctrl+V pastes the clipboard's text; the clipboard is read then, outside SDL's event pump.
/// </summary>
internal sealed class SdlTextEvents : IDisposable
{
    private const uint KeyDown = 0x300;
    private const uint TextInput = 0x303;
    private const int TextOffset = 12;
    private const int TextBytes = 32;
    private const int KeyCodeOffset = 20;
    private const int ModifierOffset = 24;
    private const ushort ControlModifiers = 0x00C0;
    private const ushort CommandModifiers = 0x0C00;
    private const int PasteKeyCode = 'v';

    private static readonly Dictionary<int, TextEditKey> EditKeys = new()
    {
        [8] = TextEditKey.Backspace, [13] = TextEditKey.Enter, [27] = TextEditKey.Escape, [127] = TextEditKey.Delete,
        [0x40000058] = TextEditKey.Enter, [0x4000004F] = TextEditKey.Right, [0x40000050] = TextEditKey.Left,
        [0x40000051] = TextEditKey.Down, [0x40000052] = TextEditKey.Up, [0x4000004A] = TextEditKey.Home, [0x4000004D] = TextEditKey.End,
    };

    // Typed text, an editing key, or null for a paste still to read.
    private readonly Queue<TextInputEvent?> events = new();

    // Kept from frame to frame: handing over nothing allocates nothing.
    private readonly List<TextInputEvent?> arrived = new();
    private readonly Sdl.EventFilter filter;
    private bool watching;

    public SdlTextEvents()
    {
        filter = OnEvent;
        watching = Sdl.AddEventWatch(filter, "Text input", "nothing can be typed");
    }

    /// <summary>Queues what arrived since the last call on the keyboard, in order.</summary>
    public void HandTo(Keyboard keyboard)
    {
        arrived.Clear();
        lock (events)
        {
            while (events.TryDequeue(out var typed))
            {
                arrived.Add(typed);
            }
        }

        foreach (var typed in arrived)
        {
            if (typed is not { } piece)
            {
                keyboard.QueueText(Sdl.ClipboardText());
            }
            else if (piece.Key == TextEditKey.None)
            {
                keyboard.QueueText(piece.Text);
            }
            else
            {
                keyboard.QueueEditKey(piece.Key);
            }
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
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type == TextInput)
        {
            Enqueue(TextInputEvent.Typed(ReadText(sdlEvent)));
        }
        else if (type == KeyDown)
        {
            int keyCode = Marshal.ReadInt32(sdlEvent, KeyCodeOffset);
            var modifiers = (ushort)Marshal.ReadInt16(sdlEvent, ModifierOffset);
            if (keyCode == PasteKeyCode && (modifiers & (ControlModifiers | CommandModifiers)) != 0)
            {
                Enqueue(null);
            }
            else if (EditKeys.TryGetValue(keyCode, out var key))
            {
                Enqueue(TextInputEvent.Edit(key));
            }
        }

        return 1;
    }

    private void Enqueue(TextInputEvent? typed)
    {
        lock (events)
        {
            events.Enqueue(typed);
        }
    }

    private static string ReadText(IntPtr sdlEvent)
    {
        var bytes = new byte[TextBytes];
        Marshal.Copy(sdlEvent + TextOffset, bytes, 0, TextBytes);
        int length = Array.IndexOf(bytes, (byte)0);
        return Encoding.UTF8.GetString(bytes, 0, length < 0 ? TextBytes : length);
    }
}
