/*
 * Starts the test scenario with different ScenarioStart values and checks which room, intro or
 * close-up is showing. Every test goes through Start, which builds a host, loads the scene and
 * waits until exploration and game data are ready; the checks then read the controllers' static
 * instances. Unlike the shared test bed, it does not click past the intro, because whether the
 * intro shows is part of what is checked.
 */
using Engine;

/// <summary>A scenario scene started by hand opens past its intro, in the room it names (the first without one), or with the close-up it names open.</summary>
public sealed class ScenarioStartTests : IDisposable
{
    private const string SceneName = "chapter_09_scenario_01";
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-start-data-").FullName;
    /// <summary>
    /// Null until Start runs, so Dispose has to allow for a test that failed before it.
    /// </summary>
    private HeadlessHost? host;

    /// <summary>
    /// The host goes first, so nothing is still running on the data folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// The intro shows only in the first case. Either skipIntro or a named room is enough to pass
    /// it, and without a name the first room, bg_study, opens.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, "bg_study")]
    [InlineData(true, null, false, "bg_study")]
    [InlineData(false, "bg_garden", false, "bg_garden")]
    public void The_scene_opens_past_its_intro_in_the_named_room(bool skipIntro, string? room, bool introShown, string roomShown)
    {
        Start(new ScenarioStart(skipIntro, room));
        // Comparing with true makes a missing intro screen count as not shown, the same as an
        // inactive one.
        Assert.Equal(introShown, SceneObject.FindObjectOfType<TextIntroScreen>()?.SceneObject.ActiveInHierarchy == true);
        Assert.Equal(roomShown, ScenarioController.Instance!.VisibleRoom()!.explorationElementData.id);
    }

    [Fact]
    public void A_named_close_up_opens_over_the_room_of_its_hotspot()
    {
        Start(new ScenarioStart(Room: "dlg_note"));
        Assert.Equal("bg_study", ScenarioController.Instance!.VisibleRoom()!.explorationElementData.id);
        Assert.True(ExplorationController.Instance!.dialogsDictionary["dlg_note"].SceneObject.ActiveInHierarchy);
        Assert.False(SceneObject.FindObjectOfType<TextIntroScreen>()?.SceneObject.ActiveInHierarchy == true);
    }

    [Fact]
    public void A_room_the_scenario_does_not_have_opens_the_first_with_a_warning()
    {
        // The capture has to begin before Start, since the warning is logged while the scene
        // starts.
        using var capture = Log.Capture();
        Start(new ScenarioStart(Room: "bg_attic"));
        Assert.Equal("bg_study", ScenarioController.Instance!.VisibleRoom()!.explorationElementData.id);
        Assert.Contains(capture.Lines, line => line.Level == LogLevel.Warning && line.Message == "ScenarioSceneBuilder: scenario chapter_09_scenario_01 has no room \"bg_attic\"; rooms: bg_study, bg_garden, bg_study_night");
    }

    /// <summary>
    /// The name dlg_note is a dialog and not a room, so it must be resolved through the hotspot
    /// that opens it and must not raise the warning an unknown room does.
    /// </summary>
    [Fact]
    public void A_named_close_up_opens_over_the_room_whose_hotspot_opens_it()
    {
        using var capture = Log.Capture();
        Start(new ScenarioStart(Room: "dlg_note"));
        Assert.Equal("bg_study", ScenarioController.Instance!.VisibleRoom()!.explorationElementData.id);
        Assert.True(ExplorationController.Instance!.dialogsDictionary["dlg_note"].SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(capture.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("has no room", StringComparison.Ordinal));
    }

    private void Start(ScenarioStart start)
    {
        host = new HeadlessHost(new EngineOptions
        {
            LogFileName = null,
            DataFolder = dataFolder,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test"),
        });
        // The scene is only registered here; the builder runs with these start values when
        // LoadScene asks for it.
        host.AddScene(SceneName, scene => ScenarioSceneBuilder.Build(scene, SceneName, start));
        host.LoadScene(SceneName);
        Assert.True(host.StepUntil(() => ExplorationController.Instance is { isAllLoaded: true } && GameDataLoader.IsReady(), 30));
        // Being loaded is not the end of the start, so a further 30 frames pass before a test
        // looks at the screen.
        host.StepFrames(30);
    }
}
