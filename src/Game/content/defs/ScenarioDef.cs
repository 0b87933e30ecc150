/// <summary>One row of the scenario table.</summary>
public sealed class ScenarioDef : DefLoader
{
    public int scenarioId;
    /// <summary>
    /// Matched against the chapter ids when the tables are linked; a scenario whose id matches no
    /// chapter lands in no chapter's map.
    /// </summary>
    public int chapterId;
    public string vandryscene = "";
    public string solutionPanelTextKey = "";
    public readonly string stringTableChapterDef = "general";

    public string SolutionText => TextDef.GetText(stringTableChapterDef, solutionPanelTextKey);

    public override bool Load(CSVReader csv, string file, int lineNumber)
    {
        // ParseInt throws on an empty or non-numeric id, so the row loop logs that row and stores
        // nothing.
        scenarioId = ParseInt(csv, "scenarioid");
        chapterId = ParseInt(csv, "chapterid");
        vandryscene = csv.Get("vandryscene", "");
        solutionPanelTextKey = csv.Get("solutionpaneltextkey", "");
        return true;
    }
}
