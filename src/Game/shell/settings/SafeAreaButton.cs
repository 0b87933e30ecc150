using Engine;
using Engine.UI;

/// <summary>
/// The screen margin, for a television that shows less than the whole picture: each press takes the next offered
/// margin (after the widest, none again) and the screen re-fits inside it at once; the label names the one in force.
/// </summary>
public sealed class SafeAreaButton : Component
{
    /// <summary>The margins offered, per cent of the window at each edge.</summary>
    public static readonly IReadOnlyList<int> Choices = [0, 2, 4, 6, 8, 10];

    public Text? label;

    public void OnPress()
    {
        int current = Math.Max(0, Choices.ToList().IndexOf(DisplaySettings.SafeAreaInsetPercent));
        DisplaySettings.SafeAreaInsetPercent = Choices[(current + 1) % Choices.Count];
        ShowChoice();
    }

    protected override void OnEnable() => ShowChoice();

    private void ShowChoice()
    {
        if (label is null)
        {
            return;
        }

        int inset = DisplaySettings.SafeAreaInsetPercent;
        label.Value = inset == 0
            ? TextDef.GetText(GameGlobals.stringTableSettings, "settings_safe_area_none")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, TextDef.GetText(GameGlobals.stringTableSettings, "settings_safe_area_percent"), inset);
    }
}
