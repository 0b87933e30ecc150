using Engine;
using Engine.UI;

/// <summary>
/// Builds the layers over the room: the dimming behind focused panels (with the holder of what is focused
/// above it), the clue panel's frame, the context bubble and the drag layer with the floating copy of a dragged word.
/// </summary>
public static class OverlayBuilder
{
    public const float FadedAlpha = 0.55f;
    public const float CluePanelHeight = 300;
    public const float ContextFontSize = 30;
    public const float ContextPadding = 36;

    public static void BuildFadedBackground(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var rect = UiParts.Stretched("FadedBackground", parts.Canvas);
        UiParts.AddImage(rect, null, ScenarioPalette.Ink.WithAlpha(FadedAlpha));
        var faded = rect.SceneObject.AddComponent<FadedBackground>();
        UiParts.AddButton(rect, faded.OnPress);
        rect.SceneObject.SetActive(false);
        parts.Controller.fadedBackground = rect.SceneObject;
        parts.Controller.fadedBackgroundElementHolder = UiParts.Stretched("FocusedElements", parts.Canvas);
    }

    /// <summary>The clue panel's frame along the bottom edge, with the places its grid, tabs and empty notice go; hidden until shown.</summary>
    public static void BuildCluePanelFrame(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var rect = UIObject.Create("HintSelectionPanel", parts.Canvas);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(-200, CluePanelHeight);
        UiParts.AddImage(rect, ScenarioArt.Frame(), Color.White, sliced: true);
        var grid = UiParts.Stretched("Grid", rect.SceneObject);
        grid.OffsetMin = new Vector2(ScenarioArt.PanelBorder, ScenarioArt.PanelBorder + 40);
        grid.OffsetMax = new Vector2(-ScenarioArt.PanelBorder, -ScenarioArt.PanelBorder);
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(200, 56);
        cells.Spacing = new Vector2(16, 16);
        UiParts.Stretched("NoHintsFound", rect.SceneObject).SceneObject.SetActive(false);
        UiParts.Stretched("Tabs", rect.SceneObject);
        rect.SceneObject.SetActive(false);
    }

    public static void BuildContextBubble(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var layer = UiParts.Stretched("ContextBubble", parts.Canvas);
        var context = layer.SceneObject.AddComponent<ContextController>();
        var anchor = UiParts.Centred("Anchor", layer.SceneObject, Vector2.Zero);
        var bubble = UIObject.Create("Bubble", anchor.SceneObject);
        UiParts.AddImage(bubble, ScenarioArt.Frame(), Color.White, sliced: true);
        UiParts.AddButton(bubble, context.OnBackgroundPressed);
        var stack = bubble.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new RectOffset(ContextPadding, ContextPadding, ContextPadding, ContextPadding);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        var fitter = bubble.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;

        var sizeFitter = UiParts.AddText(UIObject.Create("SizeFitter", bubble.SceneObject), string.Empty, ContextFontSize, ScenarioPalette.Invisible);
        sizeFitter.Wrapping = TextWrapMode.Overflow;
        var shown = UiParts.Stretched("Text", bubble.SceneObject);
        shown.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        shown.OffsetMin = new Vector2(ContextPadding, ContextPadding);
        shown.OffsetMax = new Vector2(-ContextPadding, -ContextPadding);
        var text = UiParts.AddText(shown, string.Empty, ContextFontSize, ScenarioPalette.Ink);
        text.Wrapping = TextWrapMode.Overflow;

        context.contextText = text;
        context.sizeFitter = sizeFitter;
        context.contextObjRect = bubble;
        context.contextObjParentRect = anchor;
        parts.Controller.contextController = context;
        parts.HiddenAtStart.Add(layer.SceneObject);
    }

    public static void BuildDragLayer(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var layer = UiParts.Stretched("DragLayer", parts.Canvas);
        parts.Controller.dragTransform = layer;
        parts.Controller.draggableDropinLabel = DTLabelPrefabs.FloatingCopy.Instantiate<DTDropinLabel>(layer.SceneObject);
    }
}
