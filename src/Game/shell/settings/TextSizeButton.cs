using Engine;
using Engine.UI;

/// <summary>The text size: each press takes the next offered size (after the largest, the smallest again) and shows it at once.</summary>
public sealed class TextSizeButton : Component
{
    public Text? label;

    public void OnPress()
    {
        var choices = TextSizeSetting.Choices;
        int current = choices.ToList().IndexOf(TextSizeSetting.Percent);
        TextSizeSetting.Percent = choices[(Math.Max(0, current) + 1) % choices.Count];
        ShowChoice();
    }

    protected override void OnEnable() => ShowChoice();

    private void ShowChoice()
    {
        if (label is not null)
        {
            label.Value = string.Format(TextDef.GetText(GameGlobals.stringTableSettings, "settings_text_size_percent"), TextSizeSetting.Percent);
        }
    }
}
