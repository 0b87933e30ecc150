namespace Engine.MonoGame;

/// <summary>The player's last window choice, kept in the preference store.</summary>
internal static class WindowSetting
{
    public const string FullscreenKey = "WindowFullscreen";

    public static bool Fullscreen => Preferences.GetInt(FullscreenKey, 0) == 1;

    public static void Remember(bool fullscreen)
    {
        Preferences.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        Preferences.Save();
    }
}
