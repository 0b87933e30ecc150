using Engine;
using Engine.UI;

/// <summary>
/// Builds the thinking panel: a frame of deduction pages that waits off the left edge of the screen and
/// slides in over the room, with the arrow on its right edge that slides it in and out. Each page shows its
/// text and its item slots; the first page is on top.
/// </summary>
public static class ThinkingPanelBuilder
{
    private const float ReferenceWidth = 1920;

    public static readonly Vector2 PanelSize = new(1500, 960);
    public static readonly Vector2 PageSize = new(1400, 900);
    public static readonly Vector2 ArrowSize = new(96, 96);

    /// <summary>Where a page's text lies on the page paper.</summary>
    public static readonly PixelArea PageTextArea = new(150, 70, 1180, 760);

    public static void Build(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var controller = parts.Controller;
        var showPosition = new Vector2(0, -30);
        var hidePosition = new Vector2(-(ReferenceWidth / 2) - (PanelSize.X / 2), -30);
        controller.thinkingPanelShowPosRef = Marker("ThinkingPanelShown", parts.Canvas, showPosition);
        controller.thinkingPanelHidePosRef = Marker("ThinkingPanelHidden", parts.Canvas, hidePosition);

        var panel = UiParts.Centred("ThinkingPanel", parts.Canvas, PanelSize);
        panel.AnchoredPosition = hidePosition;
        UiParts.AddImage(panel, ScenarioArt.Frame(), Color.White, sliced: true);
        controller.thinkingPanelTransform = panel;

        var pages = UiParts.Centred("Pages", panel.SceneObject, PageSize);
        var first = true;
        foreach (var page in parts.Content.storyPostCardLabels)
        {
            var pageObject = BuildPage(pages.SceneObject, page, parts.Layout);
            if (!first)
            {
                pageObject.SetActive(false);
            }

            first = false;
        }

        BuildArrow(panel);
    }

    private static RectTransform Marker(string name, SceneObject canvas, Vector2 anchoredPosition)
    {
        var rect = UiParts.Centred(name, canvas, Vector2.Zero);
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    private static SceneObject BuildPage(SceneObject pages, StoryPostCardLabels page, ScenarioLayout layout)
    {
        var rect = UiParts.Stretched(page.thinkingElementName, pages);
        UiParts.AddImage(rect, ScenarioArt.Sprite(ScenarioArt.PagePaper), Color.White);
        DialogTextFactory.Create(rect.SceneObject, new LocalizedString(page.LocalizationTableName, page.LocalizationTextKey), PageTextArea, ContextType.ThinkingElement);
        var items = layout.thinkingPages.Find(entry => entry.thinkingElementName == page.thinkingElementName)?.items ?? [];
        foreach (var item in items)
        {
            ItemSlotBuilder.Build(rect.SceneObject, item);
        }

        return rect.SceneObject;
    }

    private static void BuildArrow(RectTransform panel)
    {
        var holder = UIObject.Create("SwitchArrow", panel.SceneObject);
        holder.AnchorMin = holder.AnchorMax = new Vector2(1, 0.5f);
        holder.Pivot = new Vector2(0, 0.5f);
        holder.SizeDelta = ArrowSize;
        UiParts.AddImage(holder, ScenarioArt.Button(), Color.White, sliced: true);
        var arrow = UiParts.Centred("Arrow", holder.SceneObject, ArrowSize * 0.8f);
        UiParts.AddImage(arrow, ScenarioArt.Icon("arrow"), Color.White, raycastTarget: false);
        var switcher = holder.SceneObject.AddComponent<PanelSwitchArrowController>();
        switcher.switchButton = arrow;
        UiParts.AddButton(holder, switcher.SwitchElementButtonClick);
    }
}
