using Engine;
using Engine.UI;

/// <summary>
/// The undo and redo buttons in the middle of the thinking panel's top edge (its right end lies under the
/// clue counter), drawn with the selector row over the dimmed room so that they stay in reach above the
/// focused pages; with many pages it moves along to keep clear of the selector's buttons.
/// </summary>
public static class PageUndoBarPrefab
{
    public const string UndoKey = "PageUndo_Undo";
    public const string RedoKey = "PageUndo_Redo";

    private const float ButtonSpacing = 64;

    // A caption is wider than its button, for the longer words of other languages.
    private const float CaptionWiderBy = 56;

    public static PageUndoButtons Build(SceneObject panel, PageUndo pageUndo, SceneObject selectorRow)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var size = ThinkingStyle.SelectorButtonSize;
        var bar = UIObject.Create("PageUndoBar", panel);
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1);
        bar.Pivot = new Vector2(0.5f, ThinkingStyle.SelectorRowBelowEdge);
        bar.SizeDelta = new Vector2((2 * size.X) + ButtonSpacing, ThinkingStyle.SelectorRowHeight);
        var layer = bar.SceneObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = ThinkingStyle.SelectorLayerOrder;

        bar.SceneObject.AddComponent<PageUndoBarClearance>().selectorRow = selectorRow.GetRectTransform();
        var buttons = bar.SceneObject.AddComponent<PageUndoButtons>();
        buttons.pageUndo = pageUndo;
        buttons.undoButton = UndoButton(bar.SceneObject, "UndoButton", "undo", UndoKey, 0);
        buttons.redoButton = UndoButton(bar.SceneObject, "RedoButton", "redo", RedoKey, size.X + ButtonSpacing);
        return buttons;
    }

    private static Button UndoButton(SceneObject bar, string name, string icon, string captionKey, float left)
    {
        var size = ThinkingStyle.SelectorButtonSize;
        var rect = UIObject.Create(name, bar);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(left, 0);
        rect.SceneObject.AddComponent<Image>().Color = Color.Clear;
        rect.SceneObject.AddComponent<CanvasGroup>();
        var shadow = DTRect.AddImageChild(rect.SceneObject, "Shadow", ScenarioArt.Button(), ThinkingStyle.Shadow);
        shadow.RectTransform.Stretch(-4, 4, 8, -8);
        DTRect.AddImageChild(rect.SceneObject, "Background", ScenarioArt.Button(), Color.White);
        var picture = DTRect.AddImageChild(rect.SceneObject, "Icon", DTArt.Icon(icon), Color.White);
        picture.Type = ImageType.Simple;
        picture.PreserveAspect = true;
        picture.RectTransform.Stretch(14, 14, 14, 14);

        var captionHolder = UIObject.Create("Caption", rect.SceneObject);
        captionHolder.AnchorMin = new Vector2(0, 0);
        captionHolder.AnchorMax = new Vector2(1, 0);
        captionHolder.Pivot = new Vector2(0.5f, 1);
        captionHolder.SizeDelta = new Vector2(CaptionWiderBy, 34);
        captionHolder.AnchoredPosition = new Vector2(0, -4);
        DTRect.AddImageChild(captionHolder.SceneObject, "Plate", ScenarioArt.Label(), ThinkingStyle.Ink);
        var text = DTRect.StretchedChild(captionHolder.SceneObject, "Text").SceneObject.AddBookText(ThinkingStyle.Paper, TextAnchor.MiddleCenter);
        text.FontSize = ThinkingStyle.CaptionFontSize;
        var caption = captionHolder.SceneObject.AddComponent<LocalizedCaption>();
        caption.text = text;
        caption.textKey = captionKey;

        HoverLift.AddTo(rect.SceneObject);
        return ShellUi.MakeButton(rect.SceneObject, () => { });
    }
}
