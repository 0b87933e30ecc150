using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

/// <summary>
/// The test scenario (Fixtures/scenario_test) built by the scenario scene builder on a headless host, with
/// the real player profile on a data folder of its own and a stand-in sound manager (or the scene's own sound). <see cref="Restart"/>
/// plays a new game on the same saved progress.
/// </summary>
public sealed class ScenarioTestBed : IDisposable
{
    public const string SceneName = "chapter_09_scenario_01";

    private readonly Action<Scene>? extend;
    private readonly bool withSoundManager;
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-scenario-data-").FullName;

    public ScenarioTestBed(Action<Scene>? extend = null, bool withSoundManager = true)
    {
        this.extend = extend;
        this.withSoundManager = withSoundManager;
        Start();
    }

    public TestHost Host { get; private set; } = null!;

    public FakeSoundManager Sounds => SceneObject.FindObjectOfType<FakeSoundManager>()!;

    public ScenarioController Controller => ScenarioController.Instance!;

    public ExplorationController Exploration => ExplorationController.Instance!;

    public PlayerProfileController Profile => PlayerProfileController.Instance!;

    public ScenarioSetupData Scenario => Controller.scenarioSetupData;

    /// <summary>The clue slots as saved.</summary>
    public string[] SavedSlots => Profile.GetCollectedHintForScenario(Scenario);

    /// <summary>The seen hotspots as saved (hotspot id to element id).</summary>
    public Dictionary<string, string> SavedSeenHotspots => Profile.LoadSeenHotspots(Scenario, out var seen) ? seen : new();

    public List<CollectedHintspotData> SavedHintspots => Profile.LoadCollectedHintspots(Scenario, out var collected) ? collected : new();

    /// <summary>An object of the scene by its path below the canvas ("Exploration/VisibleRoom/bg_study").</summary>
    public SceneObject Find(string path) =>
        Host.FindObject("ScenarioCanvas/" + path) ?? throw new ArgumentException("nothing at " + path, nameof(path));

    public SceneObject Room(string id) => Exploration.backgrounds.Single(room => room.Name == id);

    /// <summary>The hotspot with this id, in <paramref name="element"/> when given (time buttons repeat in every room of their strip).</summary>
    public SceneObject Hotspot(string id, string? element = null) =>
        SceneObject.FindObjectsOfType<HotspotController>(includeInactive: true)
            .Single(hotspot => hotspot.hotspotData.hotspotId == id && (element is null || hotspot.SceneObject.IsChildOf(Room(element))))
            .SceneObject;

    public ExplorationDialog Dialog(string id) => Exploration.dialogsDictionary[id];

    /// <summary>Clicks a hotspot with the real pointer, then lets its animations finish.</summary>
    public void Click(string hotspotId, string? element = null)
    {
        Host.Click(Hotspot(hotspotId, element));
        Host.AdvanceSeconds(0.5);
    }

    /// <summary>Closes the open dialog as a player does: a click on the dimming beside its frame.</summary>
    public void CloseDialog()
    {
        Host.Click(new Vector2(20, 20));
        Host.AdvanceSeconds(0.5);
    }

    public void Restart()
    {
        Host.Dispose();
        Start();
    }

    public void Dispose()
    {
        Host.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.Delete(dataFolder, recursive: true);
    }

    private void Start()
    {
        Host = new TestHost(new EngineOptions
        {
            LogFileName = null,
            DataFolder = dataFolder,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test"),
        });
        Host.AddScene(SceneName, scene =>
        {
            if (withSoundManager)
            {
                scene.CreateRoot("TestServices").AddComponent<FakeSoundManager>();
            }

            ScenarioSceneBuilder.Build(scene, SceneName);
            extend?.Invoke(scene);
        });
        Host.LoadScene(SceneName);
        Assert.True(Host.StepUntil(() => ExplorationController.Instance is { isAllLoaded: true } && GameDataLoader.IsReady(), 30));
        Host.StepFrames(2);
        Shell.ScenarioScene.ClickPastTheIntro(Host);
    }
}
