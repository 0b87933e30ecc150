/// <summary>The problems found so far, in the order found; a problem found twice is kept once.</summary>
public sealed class ContentProblems
{
    private readonly List<ContentProblem> problems = new();
    private readonly HashSet<ContentProblem> seen = new();

    public IReadOnlyList<ContentProblem> All => problems;

    public void Add(string file, string what, string where = "")
    {
        var problem = new ContentProblem(file, what, where);
        if (seen.Add(problem))
        {
            problems.Add(problem);
        }
    }

    public void Add(ContentPlace place, string what)
    {
        ArgumentNullException.ThrowIfNull(place);
        Add(place.File, what, place.Where);
    }
}
