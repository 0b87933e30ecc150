namespace Engine;

/// <summary>
/// The player's window choices, kept in the preference store: full screen or a window, waiting for the
/// display's refresh, the most frames a second (0 = the display's rate) and the margin kept free at each edge
/// for a television that overscans. The window backend applies a
/// change before the next frame; <see cref="Version"/> goes up with every change so it can tell.
/// </summary>
public static class DisplaySettings
{
    public const string FullscreenKey = "WindowFullscreen";
    public const string VSyncKey = "VSync";
    public const string MaxFramesPerSecondKey = "MaxFps";
    public const string SafeAreaInsetKey = "SafeAreaInset";

    /// <summary>The widest margin a player can keep free, per cent of the window at each edge.</summary>
    public const int MaxSafeAreaInsetPercent = 20;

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

    /// <summary>Per cent of the window kept free at each edge (the safe area is the rest); a stored value out of range is held to it.</summary>
    public static int SafeAreaInsetPercent
    {
        get => Math.Clamp(Preferences.GetInt(SafeAreaInsetKey, 0), 0, MaxSafeAreaInsetPercent);
        set => Store(SafeAreaInsetKey, Math.Clamp(value, 0, MaxSafeAreaInsetPercent));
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
