using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Keyboard = Engine.Input.Keyboard;

namespace Engine.MonoGame;

/// <summary>
/// Writes the keyboard's keys each frame. A key pressed and released between two frames still reads as
/// pressed for one frame, so quick taps are not lost.
/// </summary>
internal sealed class KeyboardFeed : IDisposable
{
    private readonly GameWindow window;
    private readonly HashSet<Keys> pressedSinceLastFrame = new();

    public KeyboardFeed(GameWindow window)
    {
        this.window = window;
        window.KeyDown += OnKeyDown;
    }

    public Keyboard Device { get; } = new();

    public void Write(KeyboardState state)
    {
        foreach (var (key, name) in KeyNames.ByKey)
        {
            Device.SetButton(name, state.IsKeyDown(key) || pressedSinceLastFrame.Contains(key));
        }

        pressedSinceLastFrame.Clear();
    }

    public void Dispose() => window.KeyDown -= OnKeyDown;

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => pressedSinceLastFrame.Add(e.Key);
}
