using Engine;
using Engine.UI;

/// <summary>
/// Builds the thinking side of a scenario scene into its thinking panel: the solution checker over the
/// scenario's puzzle data, the registry of drop-in labels, one page per authored thinking page, the selector row above the pages' homes, the
/// thinking controller, the undo and redo of the pages, and the display spots over the dimmed room.
/// </summary>
public static class ThinkingScreenBuilder
{
    /// <summary>The largest a page's home in the thinking panel, where it waits while not focused, may be; homes shrink to share the panel.</summary>
    public static readonly Vector2 HomeSize = new(840, 540);

    /// <param name="panel">The thinking panel the pages and the selector live in.</param>
    /// <param name="canvas">The scene's canvas, where the display spots go.</param>
    /// <param name="decoratePage">Adds what the scene gives a page beyond its text (item slots).</param>
    public static ThinkingController Build(SceneObject panel, SceneObject canvas, ScenarioController scenario, ScenarioContent content, Action<ThinkingElement>? decoratePage = null)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(scenario);
        ArgumentNullException.ThrowIfNull(content);
        var checker = BuildChecker(panel, content);
        scenario.solutionController = checker;
        panel.AddComponent<DropInLabelManager>();
        var positioner = FocusSpotsPrefab.Spots.Instantiate<ThinkingElementPositioner>(canvas);
        scenario.thinkingElementPositioner = positioner;

        var thinking = panel.AddComponent<ThinkingController>();
        var selectorRow = BuildSelectorRow(panel);
        var desk = BuildDesk(panel);
        thinking.thinkingElements = content.thinkingPages
            .Select(page => AddPage(desk, page, decoratePage))
            .ToArray();
        scenario.thinkingController = thinking;

        var selector = selectorRow.AddComponent<CollectedThinkingElementsSelector>();
        selector.holder = selectorRow;
        selector.thinkingElementButtonTemplate = SelectorButtonPrefab.Button;
        selector.scenarioController = scenario;
        selector.thinkingController = thinking;
        selector.elementPositioner = positioner;

        var pageUndo = panel.AddComponent<PageUndo>();
        pageUndo.thinkingController = thinking;
        pageUndo.solutionController = checker;
        PageUndoBarPrefab.Build(panel, pageUndo, selectorRow);
        return thinking;
    }

    /// <summary>Puts a page in a home of its own on the desk.</summary>
    public static ThinkingElement AddPage(SceneObject desk, Prefab page, Action<ThinkingElement>? decoratePage = null)
    {
        ArgumentNullException.ThrowIfNull(page);
        var home = UIObject.Create("Home_" + page.Name, desk);
        home.SizeDelta = HomeSize;
        var built = page.BuildDetached();
        var element = built.GetComponent<ThinkingElement>()!;
        decoratePage?.Invoke(element);
        built.SetParent(home.SceneObject);
        return element;
    }

    /// <summary>Puts the page built for an authored thinking page in a home of its own on the desk.</summary>
    public static ThinkingElement AddPage(SceneObject desk, ThinkingPageData page, Action<ThinkingElement>? decoratePage = null)
    {
        ArgumentNullException.ThrowIfNull(page);
        var element = AddPage(desk, AuthoredPagePrefab.For(page), decoratePage);
        element._isRequiredForSolution = page.isRequiredForSolution;
        element._isDisocvered = page.isDiscovered;
        return element;
    }

    private static SolutionController BuildChecker(SceneObject panel, ScenarioContent content)
    {
        var holder = new SceneObject("SolutionController");
        var checker = holder.AddComponent<SolutionController>();
        checker.solutionData = content.solutionData;
        checker.storyPostCardLabels = content.storyPostCardLabels;
        checker.solutionPermutationsData = content.solutionPermutationsData;
        holder.SetParent(panel);
        return checker;
    }

    // The row stands on the panel's top edge, drawn over the dimmed room so that it stays in reach while pages are focused.
    private static SceneObject BuildSelectorRow(SceneObject panel)
    {
        var rect = UIObject.Create("ThinkingElementSelector", panel);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, ThinkingStyle.SelectorRowBelowEdge);
        rect.SizeDelta = new Vector2(0, ThinkingStyle.SelectorRowHeight);
        var layer = rect.SceneObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = ThinkingStyle.SelectorLayerOrder;
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = ThinkingStyle.SelectorSpacing;
        row.Padding = new RectOffset(40, 40, 0, 0);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect.SceneObject;
    }

    private static SceneObject BuildDesk(SceneObject panel)
    {
        var rect = UIObject.Create("Pages", panel);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(40, 40);
        rect.OffsetMax = new Vector2(-40, -40);
        rect.SceneObject.AddComponent<PageDeskLayout>().ChildAlignment = TextAnchor.MiddleCenter;
        return rect.SceneObject;
    }
}
