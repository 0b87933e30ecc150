using Engine;
using Engine.UI;

/// <summary>
/// Turns a scenario's content folder (content/scenarios/SCENE NAME/) into its scene: the rooms with their
/// hotspots, the dialogs, the thinking panel, the layers over the room and the scenario's controllers. A new
/// scenario is a new folder; nothing here names one.
/// </summary>
public static class ScenarioSceneBuilder
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    public static void Build(Scene scene, string sceneName) => Build(scene, sceneName, ScenarioStart.AsPlayed);

    public static void Build(Scene scene, string sceneName, ScenarioStart start)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(start);
        StartUpServices.AddTo(scene);
        if (ContentAssets.LoadScenario(sceneName) is not { } content)
        {
            Log.Error("ScenarioSceneBuilder: scenario " + sceneName + " could not be loaded; the scene stays empty");
            return;
        }

        LoadStringTables(content.setupData);
        var parts = CreateCanvas(scene, sceneName, content, start);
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
        BuildShell(parts);
        scene.CreateRoot("SceneStart").AddComponent<HideWhenSceneStarts>().targets = parts.HiddenAtStart;
    }

    private static ScenarioSceneParts CreateCanvas(Scene scene, string sceneName, ScenarioContent content, ScenarioStart start)
    {
        var canvasObject = scene.CreateRoot("ScenarioCanvas");
        var rect = ShellUi.MakeCanvas(canvasObject, sortOrder: 0);
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var controller = canvasObject.AddComponent<ScenarioController>();
        controller.scenarioSetupData = content.setupData;
        controller.tipsData = content.tipsData;
        controller.canvas = canvas;
        controller.showIntro = !start.SkipIntro && start.Room is null;
        return new ScenarioSceneParts(sceneName, content, ScenarioLayoutReader.Load(sceneName), rect, controller, start);
    }

    /// <summary>
    /// The clue words and the scenario's own texts are read at once, so that a text's clue words have their
    /// words when its lines are laid out.
    /// </summary>
    private static void LoadStringTables(ScenarioSetupData scenario)
    {
        Localization.LoadTable(GameGlobals.stringTableHints);
        Localization.LoadTable(GameGlobals.GetStringTableNameForScenario(scenario.ChapterNumber, scenario.ScenarioNumber));
    }

    /// <summary>The scenario menus, intro screen and completion panel over the scene; the controller finds the rest by role.</summary>
    private static void BuildShell(ScenarioSceneParts parts)
    {
        var shell = ScenarioShell.AddTo(parts.Canvas);
        parts.Controller.scenarioMenu = shell.Menu.scenarioMenuDialog;
        parts.Controller.howToPlayPanel = shell.HowToPlay;
        bool hasCardGame = parts.Content.thinkingPages.Any(page => page.kind is ThinkingPageKind.CardGame or ThinkingPageKind.CardGame_JustOrder);
        parts.Controller.tipsController = TipsBuilder.Build(shell.Menu.GetComponent<RectTransform>()!, parts.Content.tipsData, hasCardGame);
        // The completion panel stays over everything, the tips included.
        shell.CompletionPanel.SceneObject.SetAsLastSibling();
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
