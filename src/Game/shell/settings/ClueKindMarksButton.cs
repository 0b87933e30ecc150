using Engine;
using Engine.UI;

/// <summary>The clue-kind marks: each press takes the next choice (none, symbols, symbols in colour-blind-safe colours) and names it.</summary>
public sealed class ClueKindMarksButton : Component
{
    private static readonly ClueKindMarks[] Choices = Enum.GetValues<ClueKindMarks>();

    public Text? label;

    public void OnPress()
    {
        ClueKindMarksSetting.Current = Choices[(Array.IndexOf(Choices, ClueKindMarksSetting.Current) + 1) % Choices.Length];
        ShowChoice();
    }

    protected override void OnEnable() => ShowChoice();

    private void ShowChoice() => label?.Value = TextDef.GetText(GameGlobals.stringTableSettings, ClueKindMarksSetting.Current switch
    {
        ClueKindMarks.Symbols => "settings_kind_marks_symbols",
        ClueKindMarks.ColourBlindSafe => "settings_kind_marks_colour_blind",
        _ => "settings_kind_marks_off",
    });
}
