namespace Engine;

/// <summary>
/// The player's window choices, kept in the preference store: full screen or a window, waiting for the
/// display's refresh, and the most frames a second (0 = the display's rate). The window backend applies a
/// change before the next frame; <see cref="Version"/> goes up with every change so it can tell.
/// </summary>
public static class DisplaySettings
{
    public const string FullscreenKey = "WindowFullscreen";
    public const string VSyncKey = "VSync";
    public const string MaxFramesPerSecondKey = "MaxFps";

    private static readonly FlowLocal<Counter> Changes = new(() => new Counter(), forHost: _ => new Counter());

    public static bool Fullscreen
    {
        get => Preferences.GetInt(FullscreenKey, 0) == 1;
        set => Store(FullscreenKey, value ? 1 : 0);
    }

    public static bool VSync
    {
        get => Preferences.GetInt(VSyncKey, 1) == 1;
        set => Store(VSyncKey, value ? 1 : 0);
    }

    /// <summary>The frame cap; 0 (or nothing stored) follows the display's refresh rate.</summary>
    public static int MaxFramesPerSecond
    {
        get => Math.Max(0, Preferences.GetInt(MaxFramesPerSecondKey, 0));
        set => Store(MaxFramesPerSecondKey, Math.Max(0, value));
    }

    /// <summary>Counts the changes made through these setters in this host.</summary>
    public static int Version => Changes.Value.Count;

    // Stored without a flush: the settings flush when the player leaves them, F11 at once.
    private static void Store(string key, int value)
    {
        if (Preferences.HasKey(key) && Preferences.GetInt(key) == value)
        {
            return;
        }

        Preferences.SetInt(key, value);
        Changes.Value.Count++;
    }

    private sealed class Counter
    {
        public int Count;
    }
}
