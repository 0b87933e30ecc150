using Engine;
using Engine.UI;

/// <summary>
/// High contrast: every text on a solid backing and heavy outlines round blanks, clue words and markers.
/// Stored in the preferences and applied to the engine's text backing whenever a scene is built and at once when changed.
/// </summary>
public sealed class HighContrastSetting : ISwitchSetting
{
    public const string HIGH_CONTRAST_KEY = "HighContrast";

    private static readonly FlowEvent<Action> changedHandlers = new();

    /// <summary>In force now.</summary>
    public static bool Enabled => TextBacking.Enabled;

    /// <summary>Raised when high contrast is switched on or off.</summary>
    public static event Action? Changed
    {
        add => changedHandlers.Add(value);
        remove => changedHandlers.Remove(value);
    }

    public static void Apply()
    {
        bool enabled = Preferences.GetInt(HIGH_CONTRAST_KEY, 0) == 1;
        if (enabled == TextBacking.Enabled)
        {
            return;
        }

        TextBacking.Enabled = enabled;
        changedHandlers.Handlers?.Invoke();
    }

    public bool IsOn() => Enabled;

    public void Set(bool on)
    {
        PlayerPrefsHelper.SetInt(HIGH_CONTRAST_KEY, on ? 1 : 0, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        Apply();
    }
}
