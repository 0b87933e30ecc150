namespace Game.Tests.Shell;

/// <summary>Scenario catalogues for the menus: chapters of numbered scenarios in a package.</summary>
public static class TestCatalogue
{
    /// <summary>Main game chapters 01 (scenarios 01, 02), 02 (03, 04), 03 (05); the first extra package's chapter 04 (06).</summary>
    public static List<ChapterSetupData> ThreeChapters() =>
    [
        Chapter("01", PackageName.MainGame, "01", "02"),
        Chapter("02", PackageName.MainGame, "03", "04"),
        Chapter("03", PackageName.MainGame, "05"),
        Chapter("04", PackageName.DLC1, "06"),
    ];

    public static ChapterSetupData Chapter(string chapterNumber, PackageName package, params string[] scenarioNumbers) => new()
    {
        chapterNumber = chapterNumber,
        scenarioData = scenarioNumbers.Select(number => Scenario(chapterNumber, number, package)).ToList(),
    };

    public static ScenarioSetupData Scenario(string chapterNumber, string scenarioNumber, PackageName package = PackageName.MainGame) => new()
    {
        scenarioName = "Case " + scenarioNumber,
        chapterNumber = chapterNumber,
        scenarioNumber = scenarioNumber,
        packageName = package,
    };
}
