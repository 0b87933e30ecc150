using Engine;

namespace Game.Tests.Progress;

/// <summary>
/// A headless game on a data folder that outlives its host: the start-up scene carries the scenario
/// catalogue and the player profile, and a stand-in for the scenario scene's controllers. The string
/// tables offer the locales the language mapping chooses from.
/// </summary>
public sealed class ProfileTestBed : IDisposable
{
    public const string Locales = "en,de,fr,es,es-419,pt-BR,zh-TW,ja";

    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-profile-data-").FullName;
    private readonly string contentRoot = Directory.CreateTempSubdirectory("saltwick-profile-content-").FullName;

    private readonly Action? beforeTheGame;

    /// <param name="beforeTheGame">Runs in each new host before its scene loads (subscribing to its bus, say).</param>
    public ProfileTestBed(Action? beforeTheGame = null)
    {
        this.beforeTheGame = beforeTheGame;
        Directory.CreateDirectory(Path.Combine(contentRoot, "strings"));
        File.WriteAllText(Path.Combine(contentRoot, "strings", "General.csv"), "key," + Locales + "\nmenu_play,Play,Spielen,Jouer,Jugar,Jugar,Jogar,Play,Play\n");
        Start();
    }

    public TestHost Host { get; private set; } = null!;

    public PlayerProfileController Profile { get; private set; } = null!;

    public ScenarioSceneDouble ScenarioScene { get; private set; } = null!;

    public string StorePath => Path.Combine(dataFolder, "preferences.json");

    /// <summary>
    /// The catalogue: main-game chapters 01 to 05 with scenarios 01 to 12 (the fifth chapter ends with
    /// 12), and chapter 06 of the first extra package with 13 and 14. Scenario 07 presets one clue word.
    /// </summary>
    public static List<ChapterSetupData> Catalogue() =>
    [
        Chapter("01", PackageName.MainGame, "01", "02", "03"),
        Chapter("02", PackageName.MainGame, "04", "05"),
        Chapter("03", PackageName.MainGame, "06", "07"),
        Chapter("04", PackageName.MainGame, "08", "09", "10"),
        Chapter("05", PackageName.MainGame, "11", "12"),
        Chapter("06", PackageName.DLC1, "13", "14"),
    ];

    public static ScenarioSetupData Scenario(string number) =>
        ScenarioDatabase.GetScenarioDataForNumber(number) ?? throw new ArgumentException("no scenario " + number, nameof(number));

    /// <summary>Throws the game away and starts it again on the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Start();
    }

    /// <summary>Runs frames until the profile has taken the signed-in player.</summary>
    public void WaitForPlayer() => Assert.True(Host.StepUntil(() => Profile.PlayerDataLoaded, 10));

    public void Dispose()
    {
        Host.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.Delete(dataFolder, recursive: true);
        Directory.Delete(contentRoot, recursive: true);
    }

    private void Start()
    {
        Host = new TestHost(new EngineOptions { LogFileName = null, DataFolder = dataFolder, ContentRoot = contentRoot });
        beforeTheGame?.Invoke();
        Host.AddScene("Start", scene =>
        {
            var services = scene.CreateRoot("Services");
            services.AddComponent<ScenarioDatabase>().chapterData = Catalogue();
            Profile = services.AddComponent<PlayerProfileController>();
            ScenarioScene = scene.CreateRoot("Scenario").AddComponent<ScenarioSceneDouble>();
        });
        Host.LoadScene("Start");
    }

    private static ChapterSetupData Chapter(string chapterNumber, PackageName package, params string[] scenarioNumbers) => new()
    {
        chapterNumber = chapterNumber,
        scenarioData = scenarioNumbers.Select(number => new ScenarioSetupData
        {
            scenarioName = "Scenario " + number,
            chapterNumber = chapterNumber,
            scenarioNumber = number,
            packageName = package,
            automaticallyAddedHints = number == "07" ? [new LocalizedString(GameGlobals.stringTableHints, "hint_tide_table")] : [],
        }).ToList(),
    };
}
