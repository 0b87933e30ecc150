using Engine;
using Engine.UI;

/// <summary>
/// The completion panel, hidden until a scenario is solved or reopened: the same framed layout for every
/// panel type, with the ribbon title, the scenario's picture, its completion text and the tips line, and
/// the buttons of each context under it.
/// </summary>
public static class CompletionPanelBuilder
{
    private const float ContentTop = 160;
    private const float ContentBottom = 40;
    private const float ContentSide = 50;
    private const float MessageHeight = 520;
    private const float MessageMinimumFontSize = 20;

    /// <summary>Centre of the picture frame of the panel art, from the bottom of the content.</summary>
    private const float PictureCentreY = 374;

    /// <summary>The scenario's picture in the panel's frame.</summary>
    public static string PicturePath(string sceneName) => "art/menus/completion/completion_" + sceneName + ".png";

    public static ScenarioCompletionPanelController Build(RectTransform parent, List<ChapterSetupData> chapters)
    {
        var root = ShellUi.Fill(parent, "CompletionPanel");
        ShellUi.Backdrop(root, "Dim", ShellArt.Dim);
        var controller = root.SceneObject.AddComponent<ScenarioCompletionPanelController>();
        controller.scenarioImages.AddRange(ScenarioImages(chapters));
        controller.panelStandard = BuildLayout(root, controller, CompletionPanelType.Standard);
        controller.panelScenario11 = BuildLayout(root, controller, CompletionPanelType.Scenario11);
        controller.panelEpilogue = BuildLayout(root, controller, CompletionPanelType.Epilogue);
        controller.panelScenario18 = BuildLayout(root, controller, CompletionPanelType.Scenario18);
        root.SceneObject.SetActive(false);
        return controller;
    }

    // The end-of-scenario picture of every scenario number up to the catalogue's last; a gap stays empty.
    private static IEnumerable<Sprite?> ScenarioImages(List<ChapterSetupData> chapters)
    {
        var scenarios = chapters.SelectMany(chapter => chapter.scenarioData).ToList();
        int last = scenarios.Select(scenario => scenario.ScenarioNumber).DefaultIfEmpty(0).Max();
        for (int number = 1; number <= last; number++)
        {
            var scenario = scenarios.Find(candidate => candidate.ScenarioNumber == number);
            yield return scenario is not null && ScenarioSceneName.Of(scenario) is { } sceneName
                ? ShellArt.OptionalSprite(PicturePath(sceneName))
                : null;
        }
    }

    private static PanelReferences BuildLayout(RectTransform root, ScenarioCompletionPanelController controller, CompletionPanelType type)
    {
        var holder = ShellUi.Centre(root, "Panel_" + type, new Vector2(1200, 760), new Vector2(0, 60));
        ShellUi.Picture(holder, "art/menus/completion/completion_panel.png", keepSize: true);
        var title = ShellUi.Place(holder, "Title", new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(720, 80));

        // Plain paper over the art's ruled lines, which would run through text lines of another spacing.
        var paper = ShellUi.Place(holder, "Paper", new Vector2(0f, 1f), new Vector2(870, -360), new Vector2(480, 320)).SceneObject.AddComponent<Image>();
        paper.Color = ShellArt.Paper;
        paper.RaycastTarget = false;
        var content = ShellUi.Fill(holder, "Content", ContentSide, ContentSide, ContentTop, ContentBottom);

        var imageHolder = UIObject.Create("ImageHolder", content);
        imageHolder.SetShape(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(560, 0));
        var image = ShellUi.Place(imageHolder, "Image", new Vector2(0.5f, 0f), new Vector2(0, PictureCentreY), new Vector2(460, 340)).SceneObject.AddComponent<Image>();

        var messageHolder = UIObject.Create("MessageHolder", content);
        messageHolder.SetShape(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(-560, MessageHeight));
        messageHolder.AnchoredPosition = new Vector2(280, MessageHeight);

        var references = new PanelReferences
        {
            holder = holder.SceneObject,
            titleText = ShellUi.Label(title, string.Empty, 50, ShellArt.PaperLight, font: ShellArt.TitleFont),
            messageText = FittedToHeight(ShellUi.Label(ShellUi.Fill(messageHolder, "Message", 40, 50, 0, 115), string.Empty, 32, ShellArt.Ink, TextAnchor.UpperLeft)),
            hintText = ShellUi.Label(ShellUi.Fill(messageHolder, "Tips", 40, 150, MessageHeight - 110, 10), string.Empty, 30, ShellArt.Teal, TextAnchor.MiddleLeft),
            image = image,
            imageHolder = imageHolder,
            messageTextHolder = messageHolder,
            contextPanelScenarioCompletion = ContextButtons(holder, "ContextScenarioCompletion", ("Return", "completion_return", controller.OnReturnToScenarioSelection), ("Stay", "completion_stay", controller.OnStayAndExplore)),
            contextPanelScenarioSelection = ContextButtons(holder, "ContextScenarioSelection", ("Close", "menu_close", controller.OnClose)),
        };
        holder.SceneObject.SetActive(false);
        return references;
    }

    // A row of buttons under the panel.
    private static SceneObject ContextButtons(RectTransform holder, string name, params (string Name, string CaptionKey, Action OnClick)[] buttons)
    {
        var row = ShellUi.Place(holder, name, new Vector2(0.5f, 0f), new Vector2(0, -90), new Vector2(1200, 100));
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = (i - ((buttons.Length - 1) / 2f)) * 460;
            ShellUi.TextButton(row, buttons[i].Name, Vector2.Half, new Vector2(x, 0), buttons[i].CaptionKey, buttons[i].OnClick, width: 420);
        }

        return row.SceneObject;
    }

    // A long ending is drawn smaller rather than running off the paper.
    private static Text FittedToHeight(Text text)
    {
        text.SceneObject.AddComponent<TextHeightFitter>().MinimumFontSize = MessageMinimumFontSize;
        return text;
    }
}
