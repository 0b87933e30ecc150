using Engine;
using Engine.UI;

/// <summary>
/// The player's text size, 100 to 200 % of every text's authored size, stored as a percentage and applied to
/// the engine's text scale whenever a scene is built and at once when changed.
/// </summary>
public static class TextSizeSetting
{
    public const string TEXT_SIZE_KEY = "TextSize";

    /// <summary>The sizes offered, in per cent.</summary>
    public static readonly IReadOnlyList<int> Choices = [100, 125, 150, 175, 200];

    /// <summary>The stored size; a value out of range counts as the nearest end.</summary>
    public static int Percent
    {
        get => Math.Clamp(Preferences.GetInt(TEXT_SIZE_KEY, 100), Choices[0], Choices[^1]);
        set
        {
            PlayerPrefsHelper.SetInt(TEXT_SIZE_KEY, Math.Clamp(value, Choices[0], Choices[^1]), PlayerPrefsHelper.FORCE_SAVE_FALSE);
            Apply();
        }
    }

    public static void Apply() => TextScale.Factor = Percent / 100f;
}
