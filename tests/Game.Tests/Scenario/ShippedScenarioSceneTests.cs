/*
 * Loads every shipped scenario scene in turn and compares what was built with the setup data it
 * came from. SceneNames supplies one test case per scenario, and each case gets its own host and
 * data folder. A new scenario folder is covered as soon as ScenarioScenes lists it.
 */
using Engine;

namespace Game.Tests.Scenario;

/// <summary>Every scenario folder of the game's content becomes a scene with all its rooms, dialogs and hotspots, without an error.</summary>
public sealed class ShippedScenarioSceneTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-shipped-data-").FullName;
    private readonly TestHost host;

    public ShippedScenarioSceneTests()
    {
        host = new TestHost(new EngineOptions { LogFileName = null, DataFolder = dataFolder });
        GameScenes.Register(host.Scenes.Catalogue);
    }

    /// <summary>
    /// The test framework calls this static method without an instance of the class, before any
    /// host has set up the content, so it configures Resources itself.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        return new TheoryData<string>(ScenarioScenes.SceneNames());
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_scenario_scene_is_built_from_its_folder(string sceneName)
    {
        // Capturing starts before the load, so errors from building the scene count as well as
        // those of the first frames.
        using var log = Log.Capture();
        host.LoadScene(sceneName);
        Assert.True(Localization.IsTableLoaded(GameGlobals.stringTableHints), "clue words are measured with their words from the first layout");
        Assert.True(host.StepUntil(() => ExplorationController.Instance is { isAllLoaded: true }, 30));
        host.StepFrames(5);
        Assert.Empty(log.Messages(LogLevel.Error));

        var elements = ContentAssets.LoadScenario(sceneName)!.setupData.explorationElements;
        var exploration = ExplorationController.Instance!;
        Assert.Equal(elements.Count(element => element.type == ExplorationElementType.Background), exploration.backgrounds.Count);
        Assert.Equal(elements.Count(element => element.type == ExplorationElementType.Dialog), exploration.dialogsDictionary.Count);
        // Only one room is visible at a time, so inactive hotspots must be included.
        var built = SceneObject.FindObjectsOfType<HotspotController>(includeInactive: true).Select(hotspot => hotspot.hotspotData.hotspotId).ToHashSet();
        // The first set must be contained in the second: every hotspot id in the data has to be
        // built, while additional built ones are allowed.
        Assert.Superset(elements.SelectMany(element => element.hotspots).Select(hotspot => hotspot.hotspotId).ToHashSet(), built);
    }
}
