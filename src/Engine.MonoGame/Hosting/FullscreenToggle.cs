using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>F11 switches between the window and borderless full screen; leaving full screen restores the last window size.</summary>
internal sealed class FullscreenToggle(GraphicsDeviceManager graphics, GameWindow window)
{
    private Point windowedSize = new(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
    private bool wasDown;

    /// <summary>Raised after each switch with the new state (true = full screen).</summary>
    public event Action<bool>? Switched;

    public bool IsFullscreen => graphics.IsFullScreen;

    public void Update(KeyboardState keyboard)
    {
        bool down = keyboard.IsKeyDown(Keys.F11);
        if (down && !wasDown)
        {
            Set(!graphics.IsFullScreen);
        }

        wasDown = down;
    }

    public void Set(bool fullscreen)
    {
        if (graphics.IsFullScreen == fullscreen)
        {
            return;
        }

        if (fullscreen)
        {
            windowedSize = window.ClientBounds.Size;
        }

        var display = graphics.GraphicsDevice.Adapter.CurrentDisplayMode;
        var size = fullscreen ? new Point(display.Width, display.Height) : windowedSize;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.IsFullScreen = fullscreen;
        graphics.ApplyChanges();
        Switched?.Invoke(fullscreen);
    }
}
