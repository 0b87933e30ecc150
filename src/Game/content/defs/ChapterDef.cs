/// <summary>One row of the chapter table.</summary>
public sealed class ChapterDef : DefLoader
{
    public int chapterId;
    public string nameKey = "";
    /// <summary>
    /// Empty until GameDataLoader links the tables; Load leaves it alone because a chapter row
    /// names no scenarios.
    /// </summary>
    public SortedDictionary<int, ScenarioDef> scenarios = new();
    public readonly string stringTableChapterDef = "general";

    public override bool Load(CSVReader csv, string file, int lineNumber)
    {
        chapterId = ParseInt(csv, "chapterid");
        nameKey = csv.Get("namekey", "");
        return true;
    }

    public string GetLocalizedName() => TextDef.GetText(stringTableChapterDef, nameKey);

    /// <summary>
    /// Keeps the caller's map itself, not a copy, so later changes to that map show in this
    /// chapter.
    /// </summary>
    public void SetScenarios(SortedDictionary<int, ScenarioDef> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        scenarios = map;
    }
}
