using Engine;

/// <summary>
/// The content check: proves that the authored content holds together. For every scenario folder it
/// loads the files as the game does and checks that every blank has puzzle data, every answer is a
/// collectable clue word of a type its blank takes, every hotspot action names a dialog, room, text or
/// sound that exists, every text exists in its table in every shipped language, every picture and
/// sound exists, and the walkthrough's steps solve the scenario; and that the tables and the chapter
/// catalogue agree with the folders; and that the movies and the chapter maps' story props hold together.
/// </summary>
public static class ContentChecker
{
    /// <summary>
    /// Checks the content folder and returns the problems in the order found. While it runs, resources
    /// come from <paramref name="contentRoot"/> and log lines go to no console; both are put back
    /// afterwards. Run it outside a running game.
    /// </summary>
    public static IReadOnlyList<ContentProblem> Run(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        var previousRoot = Resources.ContentRoot;
        var writeToConsole = Log.WriteToConsole;
        Resources.Configure(contentRoot);
        Log.WriteToConsole = false;
        try
        {
            return Check();
        }
        finally
        {
            Log.WriteToConsole = writeToConsole;
            Resources.Configure(previousRoot);
        }
    }

    /// <summary>Checks the game's own content (next to the program) and prints the result; see <see cref="RunAndPrint(TextWriter, string)"/>.</summary>
    public static int RunAndPrint(TextWriter output) => RunAndPrint(output, new EngineOptions().ContentRoot);

    /// <summary>Prints one line per problem and a closing count; the exit code is 0 without problems, else 1.</summary>
    public static int RunAndPrint(TextWriter output, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(output);
        var problems = Run(contentRoot);
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine(problems.Count == 0 ? "Content check: no problems." : $"Content check: {problems.Count} problem{(problems.Count == 1 ? "" : "s")}.");
        return problems.Count == 0 ? 0 : 1;
    }

    private static IReadOnlyList<ContentProblem> Check()
    {
        var problems = new ContentProblems();
        var data = new ContentCheckData(TableCheck.Load(problems), StringTables.Read(problems), problems);
        TableCheck.CheckClueWords(data);
        ArtCheck.CheckSources(problems);
        foreach (var sceneName in CatalogueCheck.Run(problems))
        {
            ScenarioCheck.Run(data, sceneName);
        }

        IntermissionCheck.Run(data);

        LanguageCheck.Run(data.Strings, problems);

        return problems.All;
    }
}
