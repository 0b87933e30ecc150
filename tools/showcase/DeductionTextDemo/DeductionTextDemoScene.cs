using Engine;
using Engine.UI;

/// <summary>
/// A scene showing a deduction page on paper (three paragraphs, eight blanks of different clue types, clue
/// words to tap) over a tray of clue words to drag onto it, with a button that switches between English and
/// Japanese. The window can be resized: the page re-flows.
/// </summary>
public static class DeductionTextDemoScene
{
    public const string SceneName = "DeductionTextDemo";

    private static readonly Color Desk = Color.FromHex("#5c3d2a");
    private static readonly Color Tray = Color.FromHex("#dccaa4");

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CreateRoot("DemoStringTables").AddComponent<DemoStringTables>();
        AddContentServices(scene);
        var services = scene.CreateRoot("DemoServices");
        services.AddComponent<DropInLabelManager>();
        var checker = services.AddComponent<DemoSolutionChecker>();
        var scenario = services.AddComponent<DemoScenarioServices>();

        var canvasRect = scene.CreateRoot("Canvas").GetRectTransform();
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        // Halfway between width and height: a narrower window re-flows the page and makes it a little smaller.
        canvasRect.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        DTRect.AddImageChild(canvasRect.SceneObject, "Desk", null, Desk);

        var page = BuildPaper(canvasRect, checker);
        var trayRow = BuildTray(canvasRect);
        var dragLayer = DTRect.StretchedChild(canvasRect.SceneObject, "DragLayer").SceneObject;
        var floatingLayer = DTRect.StretchedChild(canvasRect.SceneObject, "FloatingLayer").SceneObject;

        var poolHolder = DTRect.StretchedChild(canvasRect.SceneObject, "ClueWordPool").SceneObject;
        var pool = poolHolder.AddComponent<DTDropInLabelHintSelectionPool>();
        pool.template = DTLabelPrefabs.HintSelectionLabel;
        var clueRow = trayRow.AddComponent<DemoClueRow>();
        clueRow.pool = pool;
        clueRow.dragLayer = dragLayer;
        clueRow.rowPanel = trayRow.AddComponent<DTPanel>();

        scenario.canvas = canvas;
        scenario.clueRow = clueRow;
        scenario.floatingCopy = DTLabelPrefabs.FloatingCopy.Instantiate<DTDropinLabel>(floatingLayer);
        page.checker = checker;
        page.clueRow = clueRow;
    }

    /// <summary>Text access and clue-word types, unless the start-up already made them.</summary>
    private static void AddContentServices(Scene scene)
    {
        if (!TextDef.IsReady())
        {
            scene.CreateRoot("TextDef").AddComponent<TextDef>();
        }

        if (!GameDataLoader.IsReady())
        {
            scene.CreateRoot("GameData").AddComponent<GameDataLoader>();
        }
    }

    /// <summary>The paper with its title, the page of deductions and the count of right blanks.</summary>
    private static DemoPage BuildPaper(RectTransform canvas, DemoSolutionChecker checker)
    {
        var paper = DTRect.AddImageChild(canvas.SceneObject, "Paper", DTArt.PagePaper, Color.White).RectTransform;
        paper.Stretch(160, 160, 30, 350);
        var title = Label(paper, "Title", "title", 44, DTStyle.Ink);
        title.RectTransform.SetShape(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-265, 64));
        title.RectTransform.AnchoredPosition = new Vector2(42, -26);
        title.FontStyle = FontStyle.Bold;

        var pageArea = DTRect.StretchedChild(paper.SceneObject, "Page").Stretch(175, 90, 104, 80);
        var page = pageArea.SceneObject.AddComponent<DemoPage>();
        page.panel = DTLinePrefabs.AddPanel<DTPanel>(DTRect.StretchedChild(pageArea.SceneObject, "Panel").SceneObject);
        page.panel.Configure(null, null, ContextType.ThinkingElement);

        var status = Label(paper, "Status", "status", 28, DTStyle.Teal);
        status.RectTransform.SetShape(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-265, 40));
        status.RectTransform.AnchoredPosition = new Vector2(42, 28);
        var statusText = status.SceneObject.GetComponent<DemoLocalizedText>()!;
        checker.onChecked = (right, total) => statusText.SetArguments(right, total);
        return page;
    }

    /// <summary>The tray below the paper: its caption, the language button and the grid of clue words.</summary>
    private static SceneObject BuildTray(RectTransform canvas)
    {
        var tray = DTRect.AddImageChild(canvas.SceneObject, "Tray", DTArt.ClueLabel, Tray).RectTransform;
        tray.SetShape(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-320, 290));
        tray.AnchoredPosition = new Vector2(0, 30);
        var caption = Label(tray, "Caption", "caption", 28, DTStyle.Ink);
        caption.RectTransform.SetShape(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-300, 44));
        caption.RectTransform.AnchoredPosition = new Vector2(-110, -18);

        var button = UIObject.Create("LanguageButton", tray);
        button.SetShape(Vector2.One, Vector2.One, Vector2.One, new Vector2(200, 60));
        button.AnchoredPosition = new Vector2(-22, -14);
        var face = button.SceneObject.AddComponent<Image>();
        face.Sprite = DTArt.Sliced("art/ui/button_normal.png", 28);
        face.Type = ImageType.Sliced;
        button.SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<DemoLocaleSwitch>();
        var buttonLabel = Label(button, "Label", "switch", 30, DTStyle.Paper);
        buttonLabel.RectTransform.Stretch();
        buttonLabel.Alignment = TextAnchor.MiddleCenter;

        var row = DTRect.StretchedChild(tray.SceneObject, "ClueWords").Stretch(24, 24, 78, 20);
        var grid = row.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(250, 52);
        grid.Spacing = new Vector2(18, 16);
        grid.Constraint = GridConstraint.Flexible;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return row.SceneObject;
    }

    /// <summary>A text in the book face showing a row of the demo's table.</summary>
    private static Text Label(RectTransform parent, string name, string row, float size, Color color)
    {
        var rect = UIObject.Create(name, parent);
        var text = rect.SceneObject.AddBookText(color, TextAnchor.MiddleLeft);
        text.FontSize = size;
        rect.SceneObject.AddComponent<DemoLocalizedText>().row = row;
        return text;
    }
}
