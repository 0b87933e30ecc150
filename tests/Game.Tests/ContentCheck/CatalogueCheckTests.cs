/// <summary>The chapter catalogue's faults name the catalogue's line of the scenario they are about.</summary>
public sealed class CatalogueCheckTests : IDisposable
{
    private readonly string root = CaseSkeletonTests.CopyOfShippedContent();

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_scenario_listed_twice_is_named_at_its_line()
    {
        var catalogue = Path.Combine(root, "scenarios", "chapters.yaml");
        // Chapter one rewritten with its second case twice; the later chapters stay as shipped.
        var shipped = File.ReadAllText(catalogue);
        int later = shipped.IndexOf("  - chapterNumber: \"02\"", StringComparison.Ordinal);
        File.WriteAllText(catalogue, "chapters:\n  - chapterNumber: \"01\"\n    scenarioData:\n      - chapter_01_scenario_01\n      - chapter_01_scenario_02\n      - chapter_01_scenario_03\n      - chapter_01_scenario_02\n" + (later < 0 ? "" : shipped[later..]));
        Assert.Equal(
            ["scenarios/chapters.yaml: scenario number 02 is listed twice; scenarios are numbered through the whole game (line 5)"],
            ContentChecker.Run(root).Select(problem => problem.ToString()));
    }
}
