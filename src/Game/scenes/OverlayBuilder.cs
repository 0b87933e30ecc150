using Engine;
using Engine.UI;

/// <summary>
/// Builds the layers over the room: the dimming behind focused panels (with the holder of what is focused
/// above it), the clue panel's frame, the context bubble and the drag layer with the floating copy of a dragged word.
/// </summary>
public static class OverlayBuilder
{
    public const float FadedAlpha = 0.55f;
    public const float CluePanelMargin = 20;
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

    /// <summary>
    /// The clue panel along the bottom edge, in the room the thinking view keeps free under its pages; it waits
    /// beyond the right edge and slides in from it. Dragged clue words use the scene's drag layer, which the
    /// panel takes from the controller.
    /// </summary>
    public static void BuildCluePanel(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var rect = UIObject.Create("HintSelectionPanel", parts.Canvas);
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(HintSelectionPanel.HIDDEN_PIVOT_X, 0);
        rect.SizeDelta = new Vector2(ScenarioSceneBuilder.ReferenceResolution.X - ThinkingStyle.SpotsSideMargin, ThinkingStyle.SpotsBottomMargin - CluePanelMargin);
        rect.AnchoredPosition = new Vector2(0, CluePanelMargin);
        parts.Controller.hintSelectionPanel = CluePrefabs.BuildHintSelectionPanel(rect, null);
    }

    /// <summary>Found clue words fly over everything to the clue button.</summary>
    public static void BuildClueFlights(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var button = parts.Canvas.GetComponentInChildren<OpenHintSelectionPanelButton>(includeInactive: true);
        CluePrefabs.AddFlightLayer(parts.CanvasRect, button ? button!.SceneObject : null);
    }

    public static void BuildContextBubble(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var layer = UiParts.Stretched("ContextBubble", parts.Canvas);
        // Any press closes a remark and goes on to what lies under it, a marker as well.
        layer.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var context = layer.SceneObject.AddComponent<ContextController>();
        var anchor = UiParts.Centred("Anchor", layer.SceneObject, Vector2.Zero);
        var bubble = UIObject.Create("Bubble", anchor.SceneObject);
        UiParts.AddImage(bubble, ScenarioArt.Frame(), Color.White, sliced: true);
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
