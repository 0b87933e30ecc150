namespace Engine.MonoGame;

/// <summary>How the game window looks and starts.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Saltwick Bay Mysteries";

    /// <summary>Client size of the window when it opens windowed, in pixels.</summary>
    public int Width { get; init; } = 1600;

    public int Height { get; init; } = 900;

    /// <summary>The window cannot be made smaller than this by the player.</summary>
    public int MinimumWidth { get; init; } = 1024;

    public int MinimumHeight { get; init; } = 576;

    /// <summary>Start full screen (at the display's resolution) or windowed; null takes the player's last choice. F11 toggles and remembers.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>
    /// Percent of the window kept free at each edge (the safe area is the rest), as for a television that overscans,
    /// for this run; null takes the player's setting.
    /// </summary>
    public int? SafeAreaInsetPercent { get; init; }

    /// <summary>Wait for the display's refresh between frames; benchmarks always run without it.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// The most frames a second the window draws, also where vsync is missing or not honoured; null takes the
    /// display's refresh rate (60 when it cannot be told). Screenshots and benchmarks are never capped.
    /// </summary>
    public int? MaxFramesPerSecond { get; init; }
}
