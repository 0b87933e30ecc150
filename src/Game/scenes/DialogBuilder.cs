using Engine;
using Engine.UI;

/// <summary>
/// Builds the dialogs: each a framed close-up over a dimming that closes it, with its texts and inner
/// hotspots on the picture, a zoom button and a close button. Dialogs start hidden.
/// </summary>
public static class DialogBuilder
{
    /// <summary>The frame's width around the close-up.</summary>
    public const float FrameMargin = 28;

    /// <summary>Texts without a layout share the close-up in equal columns inside this margin (a fraction of its size).</summary>
    public const float DefaultTextMargin = 0.1f;

    public static readonly Vector2 CornerButtonSize = new(80, 80);

    /// <summary>Dialog texts are notes and ledgers on a close-up: smaller than a deduction page's.</summary>
    public const int TextSize = 24;

    public static void Build(ScenarioSceneParts parts, SceneObject explorationLayer)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var layer = UiParts.Stretched("Dialogs", explorationLayer).SceneObject;
        foreach (var element in parts.Content.setupData.explorationElements.Where(element => element.type == ExplorationElementType.Dialog))
        {
            var dialog = BuildDialog(element, layer, TextsOf(element, parts.Layout));
            parts.Exploration!.dialogs.Add(dialog.SceneObject);
            parts.Elements[element.id] = dialog.SceneObject;
            parts.HiddenAtStart.Add(dialog.SceneObject);
        }
    }

    /// <summary>The dialog's texts where its layout puts them, else its text keys side by side.</summary>
    public static List<DialogTextLayout> TextsOf(ExplorationElementSetupData element, ScenarioLayout layout)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(layout);
        if (layout.dialogs.Find(dialog => dialog.id == element.id) is { } placed)
        {
            return placed.texts;
        }

        var size = ElementPicture.SizeOf(element);
        var count = element.textKeys.Count;
        var left = size.X * DefaultTextMargin;
        var top = size.Y * DefaultTextMargin;
        var width = (size.X - (2 * left)) / Math.Max(count, 1);
        return element.textKeys.Select((text, index) => new DialogTextLayout
        {
            text = text,
            area = new PixelArea((int)(left + (index * width)), (int)top, (int)width, (int)(size.Y - (2 * top))),
        }).ToList();
    }

    private static ExplorationDialog BuildDialog(ExplorationElementSetupData element, SceneObject layer, List<DialogTextLayout> texts)
    {
        var root = UiParts.Stretched(element.id, layer);
        var dialog = root.SceneObject.AddComponent<ExplorationDialog>();
        dialog.explorationElementData = element;
        dialog.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();

        var dimming = UiParts.Stretched("Dimming", root.SceneObject);
        dialog.CloseDialogImage = UiParts.AddImage(dimming, null, ScenarioPalette.Ink.WithAlpha(0));
        UiParts.AddButton(dimming, dialog.OnBackgroundPressed);

        var pictureSize = ElementPicture.SizeOf(element);
        var frame = UiParts.Centred("Frame", root.SceneObject, pictureSize + new Vector2(2 * FrameMargin, 2 * FrameMargin));
        dialog.mainImage = UiParts.AddImage(frame, ScenarioArt.Frame(), Color.White, sliced: true);
        dialog.DialogTransform = frame;

        var viewport = UiParts.Centred("Viewport", frame.SceneObject, pictureSize);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiParts.Centred("Content", viewport.SceneObject, pictureSize);
        ElementPicture.Add(UiParts.Stretched("Picture", content.SceneObject), element);
        foreach (var text in texts)
        {
            DialogTextFactory.Create(content.SceneObject, text.text, text.area, ContextType.ExplorationElement, TextSize);
        }

        foreach (var hotspot in element.hotspots)
        {
            HotspotBuilder.Build(content.SceneObject, hotspot);
        }

        dialog.ViewportTransform = content;
        dialog.zoomPanel = ZoomBuilder.Build(viewport, content);
        dialog.zoomPanel.showDragTutorial = true;
        dialog.zoomPanel.dragTutorialPrefab = TutorialHandBuilder.Template(TutorialType.DragDialog);
        // On the picture, so the hand stays on its word when the close-up is zoomed or dragged.
        TutorialHandBuilder.Build(content.SceneObject, TutorialType.TouchPhrase, Vector2.Half, Vector2.Zero);
        AddCornerButtons(frame, dialog);
        return dialog;
    }

    private static void AddCornerButtons(RectTransform frame, ExplorationDialog dialog)
    {
        var close = UiParts.IconButton("CloseButton", frame.SceneObject, "close", CornerButtonSize, dialog.OnBackgroundPressed).RectTransform;
        close.AnchorMin = close.AnchorMax = Vector2.One;
        close.AnchoredPosition = new Vector2(-FrameMargin, -FrameMargin);

        var zoom = ZoomBuilder.ZoomButton(frame.SceneObject, dialog.zoomPanel!, CornerButtonSize);
        zoom.AnchorMin = zoom.AnchorMax = new Vector2(0, 1);
        zoom.AnchoredPosition = new Vector2(FrameMargin, -FrameMargin);
    }
}
