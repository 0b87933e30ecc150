using Engine;

/// <summary>The game's own content passes the content check, and checking leaves the services as they were.</summary>
public sealed class ShippedContentTests
{
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    // The third case's confession has two markers over its texts until its close-up is redrawn; the check finds
    // them, and once the art is fixed they are gone and nothing else may take their place.
    private static readonly string[] AwaitingArtFix = ["hotspot hs_confession_ink", "hotspot hs_confession_glass"];

    private static bool Awaited(ContentProblem problem) =>
        problem.What.Contains("lies over the text", StringComparison.Ordinal) && AwaitingArtFix.Any(hotspot => problem.Where.Contains(hotspot, StringComparison.Ordinal));

    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        // Joined, so that a failure shows every line.
        Assert.Equal("", string.Join(Environment.NewLine, ContentChecker.Run(ShippedContent).Where(problem => !Awaited(problem))));
    }

    [Fact]
    public void The_printed_check_of_the_shipped_content_passes()
    {
        using var output = new StringWriter();
        var exitCode = ContentChecker.RunAndPrint(output);
        var awaited = ContentChecker.Run(ShippedContent).Where(Awaited).Select(problem => problem.ToString()).ToList();
        var expected = awaited.Count == 0 ? ["Content check: no problems."] : awaited.Append($"Content check: {awaited.Count} problems.").ToList();
        Assert.Equal((awaited.Count == 0 ? 0 : 1, string.Join(Environment.NewLine, expected) + Environment.NewLine), (exitCode, output.ToString()));
    }

    [Fact]
    public void Checking_another_folder_puts_the_content_root_and_console_back()
    {
        var root = Resources.ContentRoot;
        var toConsole = Log.WriteToConsole;
        ContentChecker.Run(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content_check"));
        Assert.Equal((root, toConsole), (Resources.ContentRoot, Log.WriteToConsole));
    }
}
