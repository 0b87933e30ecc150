using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>
/// F11 switches between the window and full screen at the display's resolution, borderless where the window
/// manager does not switch (or none runs). Leaving full screen restores the window's last size and place. The key is taken from the
/// window's key events, so a quick tap between two frames still counts.
/// </summary>
internal sealed class FullscreenToggle : IDisposable
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    private Point windowedSize;
    private Point windowedPosition;
    private bool requested;

    public FullscreenToggle(GraphicsDeviceManager graphics, GameWindow window)
    {
        this.graphics = graphics;
        this.window = window;
        windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        windowedPosition = window.Position;
        window.KeyDown += OnKeyDown;
    }

    /// <summary>Raised after each switch with the new state (true = full screen).</summary>
    public event Action<bool>? Switched;

    public bool IsFullscreen => graphics.IsFullScreen;

    /// <summary>Carries out an F11 press seen since the last call; called between frames.</summary>
    public void Update()
    {
        if (requested)
        {
            requested = false;
            Set(!IsFullscreen);
        }
    }

    public void Set(bool fullscreen)
    {
        if (IsFullscreen == fullscreen)
        {
            return;
        }

        if (fullscreen)
        {
            EnterFullscreen();
        }
        else
        {
            LeaveFullscreen();
        }

        Log.Info($"Window: {(fullscreen ? "full screen" : "windowed")} at {window.ClientBounds.Width}x{window.ClientBounds.Height}");
        Switched?.Invoke(fullscreen);
    }

    // First a borderless window over the whole display, which every window system honours (without a window
    // manager nothing else would resize the window), then the full-screen request for the managers that switch.
    private void EnterFullscreen()
    {
        windowedSize = window.ClientBounds.Size;
        windowedPosition = window.Position;
        var display = graphics.GraphicsDevice.Adapter.CurrentDisplayMode;
        var size = new Point(display.Width, display.Height);
        window.IsBorderless = true;
        Apply(size, fullScreen: false);
        window.Position = Point.Zero;
        Apply(size, fullScreen: true);
    }

    private void LeaveFullscreen()
    {
        Apply(windowedSize, fullScreen: false);
        window.IsBorderless = false;
        Apply(windowedSize, fullScreen: false);
        window.Position = windowedPosition;
    }

    private void Apply(Point size, bool fullScreen)
    {
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.IsFullScreen = fullScreen;
        graphics.ApplyChanges();
    }

    public void Dispose() => window.KeyDown -= OnKeyDown;

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => requested |= e.Key == Keys.F11;
}
