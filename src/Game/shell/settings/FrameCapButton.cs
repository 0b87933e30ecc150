using Engine;
using Engine.UI;

/// <summary>
/// The frame cap: each press takes the next of the offered rates (the display's own rate first) and stores
/// it; the label names the one in force.
/// </summary>
public sealed class FrameCapButton : Component
{
    /// <summary>The rates offered, frames a second; 0 follows the display's refresh rate.</summary>
    public static readonly IReadOnlyList<int> Choices = [0, 30, 60, 120, 144];

    public Text? label;

    public void OnPress()
    {
        int current = IndexOf(DisplaySettings.MaxFramesPerSecond);
        DisplaySettings.MaxFramesPerSecond = Choices[(current + 1) % Choices.Count];
        ShowChoice();
    }

    protected override void OnEnable() => ShowChoice();

    // A rate stored by hand that is not offered counts as the display's; the next press moves on from there.
    private static int IndexOf(int rate) => Math.Max(0, Choices.ToList().IndexOf(rate));

    private void ShowChoice()
    {
        if (label is null)
        {
            return;
        }

        int rate = DisplaySettings.MaxFramesPerSecond;
        label.Value = rate == 0
            ? TextDef.GetText(GameGlobals.stringTableSettings, "settings_frame_cap_display")
            : string.Format(TextDef.GetText(GameGlobals.stringTableSettings, "settings_frame_cap_rate"), rate);
    }
}
