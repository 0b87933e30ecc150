using Engine;
using Engine.Audio;
using Engine.UI;

/// <summary>
/// Turns a scenario's content folder (content/scenarios/SCENE NAME/) into its scene: the rooms with their
/// hotspots, the dialogs, the thinking panel, the layers over the room and the scenario's controllers. A new
/// scenario is a new folder; nothing here names one.
/// </summary>
public static class ScenarioSceneBuilder
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    public static void Build(Scene scene, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ProcessServices.EnsureRunning(scene);
        if (ContentAssets.LoadScenario(sceneName) is not { } content)
        {
            Log.Error("ScenarioSceneBuilder: scenario " + sceneName + " could not be loaded; the scene stays empty");
            return;
        }

        LoadStringTables(content.setupData);
        var parts = CreateCanvas(scene, sceneName, content);
        BuildAudio(parts);
        BuildCamera(parts);
        BuildExploration(parts);
        ThinkingPanelBuilder.Build(parts);
        OverlayBuilder.BuildFadedBackground(parts);
        OverlayBuilder.BuildCluePanel(parts);
        TopBarBuilder.Build(parts);
        QuickTravelBuilder.BuildPanel(parts);
        OverlayBuilder.BuildContextBubble(parts);
        OverlayBuilder.BuildDragLayer(parts);
        OverlayBuilder.BuildClueFlights(parts);
        scene.CreateRoot("SceneStart").AddComponent<HideWhenSceneStarts>().targets = parts.HiddenAtStart;
    }

    private static ScenarioSceneParts CreateCanvas(Scene scene, string sceneName, ScenarioContent content)
    {
        var canvasObject = scene.CreateRoot("ScenarioCanvas");
        var rect = canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var controller = canvasObject.AddComponent<ScenarioController>();
        controller.scenarioSetupData = content.setupData;
        controller.tipsData = content.tipsData;
        controller.canvas = canvas;
        return new ScenarioSceneParts(sceneName, content, ScenarioLayoutReader.Load(sceneName), rect, controller);
    }

    /// <summary>
    /// The clue words and the scenario's own texts are read at once, so that a text's clue words have their
    /// words when its lines are laid out.
    /// </summary>
    private static void LoadStringTables(ScenarioSetupData scenario)
    {
        Localization.LoadTable(GameGlobals.stringTableHints);
        var chapter = int.Parse(scenario.chapterNumber, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);
        var number = int.Parse(scenario.scenarioNumber, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);
        Localization.LoadTable(GameGlobals.GetStringTableNameForScenario(chapter, number));
    }

    /// <summary>The scene plays its own sound unless the game's sound manager is already running.</summary>
    private static void BuildAudio(ScenarioSceneParts parts)
    {
        if (SceneServices.Find<IScenarioSoundManager>() is not null)
        {
            return;
        }

        var audio = parts.Canvas.AddComponent<ScenarioAudio>();
        audio.musicSource = SceneObject.Create("Music", parts.Canvas).AddComponent<AudioSource>();
        audio.effectsSource = SceneObject.Create("Effects", parts.Canvas).AddComponent<AudioSource>();
    }

    private static void BuildCamera(ScenarioSceneParts parts)
    {
        var rect = UiParts.Stretched("Camera", parts.Canvas);
        var camera = rect.SceneObject.AddComponent<ScenarioCamera>();
        camera.backgroundImage = UiParts.AddImage(rect, null, Color.Black, raycastTarget: false);
        parts.Controller.mainCamera = camera;
    }

    private static void BuildExploration(ScenarioSceneParts parts)
    {
        var layer = UiParts.Stretched("Exploration", parts.Canvas);
        parts.Exploration = layer.SceneObject.AddComponent<ExplorationController>();
        parts.Controller.explorationController = parts.Exploration;
        RoomBuilder.Build(parts, layer.SceneObject);
        DialogBuilder.Build(parts, layer.SceneObject);
        TimeStripBuilder.Build(parts);
        AnimatorBuilder.Build(parts);
    }
}
