using Game.Tests.Thinking;

/// <summary>
/// A skeleton case made by --new-case into a copy of the shipped content (in a chapter of its own) passes the
/// content check and is solved by its walkthrough on the real scene; names it cannot use are refused.
/// </summary>
public sealed class CaseSkeletonTests : IDisposable
{
    private const string SceneName = "chapter_09_scenario_90";
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly string root = CopyOfShippedContent();

    /// <summary>A folder of its own holding a copy of the shipped content, for a test to change and delete.</summary>
    public static string CopyOfShippedContent()
    {
        var root = Directory.CreateTempSubdirectory("saltwick-content-").FullName;
        foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return root;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_new_case_adds_no_problem_to_the_content_check_but_its_untranslated_texts()
    {
        var before = ContentChecker.Run(root).Select(problem => problem.ToString()).ToList();
        var written = CaseSkeleton.Write(root, SceneName);

        Assert.Contains($"scenarios/{SceneName}/walkthrough.yaml", written);
        Assert.Contains($"art/src/menus/completion/completion_{SceneName}.svg", written);
        // Its texts stand in every language column as the English ones, for the translators; nothing else is told.
        var added = ContentChecker.Run(root).Select(problem => problem.ToString()).Except(before).ToList();
        Assert.NotEmpty(added);
        Assert.All(added, problem => Assert.Matches("is still English in \"(de|ja)\"", problem));
        Assert.Contains(SceneName, File.ReadAllText(Path.Combine(root, "scenarios", "chapters.yaml")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_new_case_is_solved_by_its_walkthrough()
    {
        CaseSkeleton.Write(root, SceneName);
        using var bed = new ThinkingSceneBed(sceneName: SceneName, contentRoot: root);
        var player = new WalkthroughPlayer(bed.Host);
        foreach (var step in Walkthrough.Load(SceneName)!.steps)
        {
            player.Play(step);
        }

        bed.Restart();
        Assert.True(bed.Scenario.isScenarioSavedAsCompleted);
    }

    [Theory]
    [InlineData("case_two", "\"case_two\" is not a scene name like chapter_02_scenario_04")]
    [InlineData("chapter_01_scenario_01", "scenarios/chapter_01_scenario_01 exists already")]
    [InlineData("chapter_02_scenario_02", "scenario number 2 is taken in tables/scenariodata.csv")]
    public void A_name_it_cannot_use_is_refused_and_nothing_is_written(string name, string reason)
    {
        var catalogue = File.ReadAllText(Path.Combine(root, "scenarios", "chapters.yaml"));
        var failure = Assert.Throws<ArgumentException>(() => CaseSkeleton.Write(root, name));
        Assert.StartsWith(reason, failure.Message, StringComparison.Ordinal);
        Assert.Equal(catalogue, File.ReadAllText(Path.Combine(root, "scenarios", "chapters.yaml")));
    }
}
