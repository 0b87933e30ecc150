using Microsoft.Xna.Framework.Input;
using Keyboard = Engine.Input.Keyboard;

namespace Engine.MonoGame;

/// <summary>
/// Writes the keyboard's keys each frame. A key pressed and released between two frames (told by
/// <see cref="NoteKeyDown"/> from the window's key events) still reads as pressed for one frame, so quick taps are not lost.
/// </summary>
internal sealed class KeyboardFeed
{
    private readonly HashSet<Keys> pressedSinceLastFrame = new();
    private readonly (Keys Key, string Name)[] keys = KeyNames.ByKey.Select(pair => (pair.Key, pair.Value)).ToArray();

    // What each key was last written as: only changes are written, a hundred keys a frame cost lookups by name.
    private readonly bool[] written;
    private bool writtenOnce;

    // The state written last, and whether it held taps: a frame with the same keys down and no taps has nothing to write.
    private KeyboardState lastState;
    private bool wroteTaps;

    public KeyboardFeed()
    {
        written = new bool[keys.Length];
    }

    public Keyboard Device { get; } = new();

    public void NoteKeyDown(Keys key) => pressedSinceLastFrame.Add(key);

    public void Write(KeyboardState state)
    {
        bool taps = pressedSinceLastFrame.Count > 0;
        if (writtenOnce && !taps && !wroteTaps && state == lastState)
        {
            return;
        }

        (lastState, wroteTaps) = (state, taps);
        for (int i = 0; i < keys.Length; i++)
        {
            bool down = state.IsKeyDown(keys[i].Key) || (pressedSinceLastFrame.Count > 0 && pressedSinceLastFrame.Contains(keys[i].Key));
            if (!writtenOnce || down != written[i])
            {
                Device.SetButton(keys[i].Name, down);
                written[i] = down;
            }
        }

        writtenOnce = true;
        pressedSinceLastFrame.Clear();
    }
}
