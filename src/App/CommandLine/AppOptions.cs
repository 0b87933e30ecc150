namespace App;

/// <summary>What the command line asked for.</summary>
internal sealed record AppOptions
{
    public bool ShowHelp { get; init; }

    /// <summary>Checks the shipped content instead of running the game.</summary>
    public bool CheckContent { get; init; }

    /// <summary>Scene name (or "all") to play by its walkthrough instead of running the game.</summary>
    public string? Walkthrough { get; init; }

    /// <summary>What the walkthrough plays with, or the device a screenshot shows the screen for.</summary>
    public WalkthroughDevice PlayedWith { get; init; }

    /// <summary>Scene to start in; null starts in the first scene of the catalogue.</summary>
    public string? Scene { get; init; }

    /// <summary>PNG file to write after <see cref="Frames"/> frames; null runs the game normally.</summary>
    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = AppOptionsParser.DefaultScreenshotFrames;

    /// <summary>Frames to time for the frame-time benchmark; null runs no benchmark.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>The named benchmark state to measure (it names the scene too); null measures the start scene.</summary>
    public string? BenchState { get; init; }

    /// <summary>Time the start-up to the first interactive frame of the main menu, print it and exit.</summary>
    public bool BenchStartUp { get; init; }

    public WindowMode WindowMode { get; init; }

    /// <summary>The window's client size in pixels for this run (the screenshot's size); null keeps the default.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Percent of the window kept free at each edge, as for a television that overscans; null takes the player's setting.</summary>
    public int? SafeAreaInset { get; init; }

    /// <summary>Developer tools: the frame-rate display and the scenario debug menu.</summary>
    public bool Debug { get; init; }

    public string? DataDir { get; init; }

    public string? Language { get; init; }

    /// <summary>Opens the --scene scenario past its intro.</summary>
    public bool SkipIntro { get; init; }

    /// <summary>Prints the allowed content values instead of running the game.</summary>
    public bool ListValues { get; init; }

    /// <summary>Scene name of a skeleton case to make instead of running the game.</summary>
    public string? NewCase { get; init; }

    /// <summary>File to write every analytics event to, one JSON line each; null sends them nowhere.</summary>
    public string? AnalyticsLog { get; init; }

    /// <summary>The most frames a second the window draws; null takes the display's refresh rate.</summary>
    public int? MaxFps { get; init; }

    public Engine.RuntimePlatform Platform { get; init; }

    /// <summary>The phone platform's cloud folder; null keeps a cloud of this data folder only.</summary>
    public string? CloudDir { get; init; }
}
