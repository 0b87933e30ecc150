/// <summary>The problems found so far, in the order found; a problem found twice is kept once.</summary>
public sealed class ContentProblems
{
    private readonly List<ContentProblem> problems = new();
    private readonly HashSet<ContentProblem> seen = new();
    private readonly ContentLines lines = new();

    public IReadOnlyList<ContentProblem> All => problems;

    public void Add(string file, string what, string where = "")
    {
        var problem = new ContentProblem(file, what, where);
        if (seen.Add(problem))
        {
            problems.Add(problem);
        }
    }

    /// <summary>A problem at the place, with the place's line when its steps find one.</summary>
    public void Add(ContentPlace place, string what)
    {
        ArgumentNullException.ThrowIfNull(place);
        Add(place.File, what, Where(place));
    }

    /// <summary>The place in words, as a problem elsewhere names it: its file, its spot and its line.</summary>
    public string Describe(ContentPlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var where = Where(place);
        return where.Length == 0 ? place.File : $"{place.File}, {where}";
    }

    private string Where(ContentPlace place)
    {
        var line = lines.Find(place.File, place.Steps);
        return line <= 0 ? place.Where : place.Where.Length == 0 ? $"line {line}" : $"{place.Where}, line {line}";
    }
}
