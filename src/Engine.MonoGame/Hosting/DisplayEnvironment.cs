namespace Engine.MonoGame;

/// <summary>Chooses where SDL draws before it starts: a real display, or an offscreen surface when there is none.</summary>
internal static class DisplayEnvironment
{
    private const string VideoDriverVariable = "SDL_VIDEODRIVER";

    /// <summary>True when a Linux desktop session has neither an X nor a Wayland display.</summary>
    public static bool HasNoDisplay =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Makes SDL render offscreen when asked to or when no display exists; an explicit driver choice wins.</summary>
    public static void PrepareVideo(bool forceOffscreen)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VideoDriverVariable)) && (forceOffscreen || HasNoDisplay))
        {
            NativeEnvironment.Set(VideoDriverVariable, "offscreen");
        }
    }

    /// <summary>Per-monitor DPI awareness on Windows, so the back buffer has the display's real pixels.</summary>
    public static void PrepareHighDpi()
    {
        if (OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable("SDL_WINDOWS_DPI_AWARENESS") is null)
        {
            NativeEnvironment.Set("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        }
    }
}
