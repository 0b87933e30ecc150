/*
 * Cuts the block between two markers out of the authoring guide and compares it line by line with
 * what AuthoringValues.Lines returns, so a value added, removed or reordered in the code fails
 * until the guide follows.
 */
namespace Game.Tests.ContentPipeline;

/// <summary>The authoring guide lists exactly the values the loaders accept, as --list-values prints them, and the README links to it.</summary>
public sealed class AuthoringGuideTests
{
    private const string Start = "<!-- allowed values -->";
    private const string End = "<!-- end of allowed values -->";

    private static string Guide => File.ReadAllText(Path.Combine(RepositoryFolders.Root, "docs", "authoring.md"));

    [Fact]
    public void The_guides_lists_of_allowed_values_are_the_codes_own()
    {
        var guide = Guide;
        var from = guide.IndexOf(Start, StringComparison.Ordinal);
        var to = guide.IndexOf(End, StringComparison.Ordinal);
        // Checked before the cut, because a missing marker gives -1 and the range below would fail
        // without naming the cause.
        Assert.True(from >= 0 && to > from, $"docs/authoring.md has no block between {Start} and {End}");
        // Blank lines, indentation and code fences are layout only and are not compared.
        var lines = guide[(from + Start.Length)..to].Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("```", StringComparison.Ordinal));
        Assert.Equal(AuthoringValues.Lines(), lines);
    }

    [Fact]
    public void The_readme_links_to_the_guide()
    {
        Assert.Contains("(docs/authoring.md)", File.ReadAllText(Path.Combine(RepositoryFolders.Root, "README.md")), StringComparison.Ordinal);
    }
}
