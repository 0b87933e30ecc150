using Engine;
using Engine.UI;

/// <summary>
/// High contrast: every text on a solid backing and heavy outlines round blanks, clue words and markers.
/// Stored in the preferences and applied to the engine's text backing whenever a scene is built and at once when changed.
/// </summary>
public sealed class HighContrastSetting : ISwitchSetting
{
    public const string HIGH_CONTRAST_KEY = "HighContrast";

    /// <summary>In force now (cheap to ask every frame).</summary>
    public static bool Enabled => TextBacking.Enabled;

    public static void Apply() => TextBacking.Enabled = Preferences.GetInt(HIGH_CONTRAST_KEY, 0) == 1;

    public bool IsOn() => Enabled;

    public void Set(bool on)
    {
        PlayerPrefsHelper.SetInt(HIGH_CONTRAST_KEY, on ? 1 : 0, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        Apply();
    }
}
