using Engine;
using Engine.UI;

/// <summary>
/// Builds the thinking panel: a frame of deduction pages that waits off the left edge of the screen and
/// slides in over the room, with the arrow on its right edge that slides it in and out. The pages, with their
/// item slots and tutorial notes, the selector and the display spots are the thinking screen's.
/// </summary>
public static class ThinkingPanelBuilder
{
    public static readonly Vector2 PanelSize = new(1500, 960);
    public static readonly Vector2 ArrowSize = new(96, 96);

    /// <summary>
    /// Where the panel waits off screen, from the middle of the screen's left edge: its side arrow sticks out at
    /// that edge whatever the screen's width.
    /// </summary>
    public static readonly Vector2 HiddenPosition = new(-PanelSize.X / 2, -30);

    public static void Build(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var controller = parts.Controller;
        var shown = Marker("ThinkingPanelShown", parts.Canvas, Vector2.Half, new Vector2(0, -30));
        var hidden = Marker("ThinkingPanelHidden", parts.Canvas, new Vector2(0, 0.5f), HiddenPosition);
        controller.thinkingPanelShowPosRef = shown;
        controller.thinkingPanelHidePosRef = hidden;

        var panel = UiParts.Centred("ThinkingPanel", parts.Canvas, PanelSize);
        panel.AnchorMin = panel.AnchorMax = hidden.AnchorMin;
        panel.AnchoredPosition = hidden.AnchoredPosition;
        UiParts.AddImage(panel, ScenarioArt.Frame(), Color.White, sliced: true);
        controller.thinkingPanelTransform = panel;

        ThinkingScreenBuilder.Build(panel.SceneObject, parts.Canvas, controller, parts.Content, page =>
        {
            AddItemSlots(page, parts.Layout);
            TutorialPopupBuilder.AddTo(page);
        });
        BuildArrow(panel);
        var dock = panel.SceneObject.AddComponent<PanelDock>();
        dock.panel = panel;
        dock.restingMarker = () => controller.isThinkingPanelVisable ? shown : hidden;
    }

    private static RectTransform Marker(string name, SceneObject canvas, Vector2 anchor, Vector2 anchoredPosition)
    {
        var rect = UiParts.Centred(name, canvas, Vector2.Zero);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    private static void AddItemSlots(ThinkingElement page, ScenarioLayout layout)
    {
        var items = layout.thinkingPages.Find(entry => entry.thinkingElementName == page.thinkingElementName)?.items ?? [];
        foreach (var item in items)
        {
            ItemSlotBuilder.Build(page.SceneObject, item);
        }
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
        HoverLift.AddTo(holder.SceneObject);
    }
}
