/*
 * Passes damaging YAML to YamlAssetFile.Parse and checks that the result is null with a single
 * error line, whatever went wrong inside the parser. A second test places such a file in a copy of
 * a scenario folder and runs both the content checker and the normal scenario loader over it, to
 * prove that the damage stays within that file.
 */
using Engine;

/// <summary>Authored YAML that once escaped the loader or overflowed the stack: each is one error line naming the file.</summary>
public sealed class HostileYamlTests
{
    /// <summary>
    /// Each entry is a label, the text and a fragment the error must contain. An empty fragment
    /// matches any message, so the first two cases check only the line's start and end. 300 aliases
    /// exceed the limit of 256, and the comment sign and space push the last text two characters
    /// over the size limit.
    /// </summary>
    public static TheoryData<string, string, string> HostileTexts => new()
    {
        { "the library's ArgumentException", "- :", "" },
        { "the library's InvalidOperationException", "... [", "" },
        { "an alias inside the node it names", "{&a [*a]}", "the alias *a is inside the node it names" },
        { "brackets nested 30,000 deep", new string('[', 30_000), "nesting is deeper than 64 levels" },
        { "too many aliases", "a: &a x\nb: [" + string.Join(',', Enumerable.Repeat("*a", 300)) + "]", "more than 256 aliases" },
        { "a file over the size limit", "# " + new string('x', YamlLimits.MaxCharacters), "larger than" },
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void Hostile_text_is_one_error_line_naming_the_file(string name, string text, string problem)
    {
        using var log = Log.Capture();

        var read = YamlAssetFile.Parse("scenarios/x/tips.yaml", text, "tips file", TipsReader.ReadTips);

        Assert.Null(read);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("scenarios/x/tips.yaml(", error);
        Assert.Contains(problem, error);
        Assert.EndsWith("; the tips file is skipped", error);
        Assert.DoesNotContain("\n", error, StringComparison.Ordinal);
        // Uses the parameter that otherwise serves only to label the case.
        Assert.NotEmpty(name);
    }

    [Fact]
    public void A_broken_optional_tips_file_leaves_the_rest_of_its_scenario_playable_and_the_check_running()
    {
        using var content = new FixtureContentCopy();
        content.Write("tips.yaml", "{&a [*a]}");

        var problems = ContentChecker.Run(content.Root);

        var tipsProblem = Assert.Single(problems, problem => problem.File == FixtureContentCopy.PagesScenario + "tips.yaml");
        Assert.Contains("inside the node it names", tipsProblem.ToString());
        // The checker takes its root as an argument, but LoadScenario reads through the shared
        // Resources root, which is therefore switched here and restored in the finally block even
        // when an assertion fails.
        var previousRoot = Resources.ContentRoot;
        Resources.Configure(content.Root);
        try
        {
            using var log = Log.Capture();
            var scenario = ContentAssets.LoadScenario(FixtureContentCopy.PagesScenario.Split('/')[1]);
            Assert.NotNull(scenario);
            Assert.NotEmpty(scenario.thinkingPages);
            Assert.Single(log.Messages(LogLevel.Error));
        }
        finally
        {
            Resources.Configure(previousRoot);
        }
    }
}
