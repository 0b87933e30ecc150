using Engine;

/// <summary>Instant text: typed texts (the case intros) appear whole at once. Off unless the player turns it on.</summary>
public sealed class InstantTextSetting : ISwitchSetting
{
    public const string INSTANT_TEXT_KEY = "InstantText";

    public static bool Enabled => Preferences.GetInt(INSTANT_TEXT_KEY, 0) == 1;

    public bool IsOn() => Enabled;

    public void Set(bool on) => PlayerPrefsHelper.SetInt(INSTANT_TEXT_KEY, on ? 1 : 0, PlayerPrefsHelper.FORCE_SAVE_FALSE);
}
