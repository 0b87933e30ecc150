namespace Engine.MonoGame;

/// <summary>How a window session steps its frames and when it ends.</summary>
internal interface IRunMode
{
    /// <summary>Frames are drawn into a render target that can be read back (screenshots).</summary>
    bool DrawsToTarget { get; }

    /// <summary>Every frame is drawn, even one exactly like the frame on screen (screenshots, benchmarks).</summary>
    bool DrawsEveryFrame { get; }

    /// <summary>A player's session: the saved full-screen choice, F11 and the game's cursor.</summary>
    bool IsPlayed { get; }

    /// <summary>Runs with no real display at all.</summary>
    bool ForceOffscreen { get; }

    bool AllowsVSync { get; }

    /// <summary>The real seconds the engine is told the frame took.</summary>
    double FrameSeconds(TimeSpan elapsed);

    /// <summary>Called after every engine frame (before it is presented) with the time the engine spent in it; may end the session.</summary>
    void FrameDone(DesktopGame game, TimeSpan frameTime);
}
