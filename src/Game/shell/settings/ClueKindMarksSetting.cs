using Engine;

/// <summary>The player's choice of clue-kind marks, stored as its number; an unknown number counts as none.</summary>
public static class ClueKindMarksSetting
{
    public const string CLUE_KIND_MARKS_KEY = "ClueKindMarks";

    public static ClueKindMarks Current
    {
        get => Preferences.GetInt(CLUE_KIND_MARKS_KEY, 0) is var stored && Enum.IsDefined((ClueKindMarks)stored) ? (ClueKindMarks)stored : ClueKindMarks.Off;
        set => PlayerPrefsHelper.SetInt(CLUE_KIND_MARKS_KEY, (int)value, PlayerPrefsHelper.FORCE_SAVE_FALSE);
    }
}
