namespace Engine;

/// <summary>The screen's size and safe area for one host; read through <see cref="Screen"/>.</summary>
public sealed class ScreenState : IEngineSubsystem
{
    internal const int DefaultWidth = 1920;
    internal const int DefaultHeight = 1080;

    public int Width { get; internal set; } = DefaultWidth;

    public int Height { get; internal set; } = DefaultHeight;

    public float DpiScale { get; internal set; } = 1f;

    /// <summary>Null while the safe area is the whole screen.</summary>
    public Rect? SafeArea { get; internal set; }

    /// <summary>Raised before a layout pass whose safe area (or screen size) differs from the last pass's.</summary>
    public event Action? SafeAreaUpdated;

    internal void RaiseSafeAreaUpdated() => SafeAreaUpdated?.Invoke();

    public void Attach(EngineHost host)
    {
    }
}
