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

    public Keyboard Device { get; } = new();

    public void NoteKeyDown(Keys key) => pressedSinceLastFrame.Add(key);

    public void Write(KeyboardState state)
    {
        foreach (var (key, name) in KeyNames.ByKey)
        {
            Device.SetButton(name, state.IsKeyDown(key) || pressedSinceLastFrame.Contains(key));
        }

        pressedSinceLastFrame.Clear();
    }
}
