using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>
/// F11 switches between the window and borderless full screen; leaving full screen restores the last window
/// size. The key is taken from the window's key events, so a quick tap between two frames still counts.
/// </summary>
internal sealed class FullscreenToggle : IDisposable
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    private Point windowedSize;
    private bool requested;

    public FullscreenToggle(GraphicsDeviceManager graphics, GameWindow window)
    {
        this.graphics = graphics;
        this.window = window;
        windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        window.KeyDown += OnKeyDown;
    }

    /// <summary>Raised after each switch with the new state (true = full screen).</summary>
    public event Action<bool>? Switched;

    /// <summary>Carries out an F11 press seen since the last call; called between frames.</summary>
    public void Update()
    {
        if (requested)
        {
            requested = false;
            Set(!graphics.IsFullScreen);
        }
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

    public void Dispose() => window.KeyDown -= OnKeyDown;

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => requested |= e.Key == Keys.F11;
}
