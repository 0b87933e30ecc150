using Engine;
using Engine.UI;

/// <summary>Creates the deduction-text panels of dialogs and pages: the one place where such a panel is made.</summary>
public static class DialogTextFactory
{
    /// <summary>The text size of the whole deduction-text face.</summary>
    public const int DefaultTextSize = -1;

    /// <summary>
    /// A localised panel showing <paramref name="text"/> over <paramref name="area"/> of the parent's picture, in
    /// <paramref name="textSize"/> with lines as high as the text needs (or the default size and lines). The
    /// area scrolls when the lines grow past it (a large text size): the panel is as high as its lines.
    /// </summary>
    public static DTLocalizedPanel Create(SceneObject parent, LocalizedString text, PixelArea area, ContextType contextType, int textSize = DefaultTextSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        var viewport = UiParts.OverPictureArea("TextArea_" + text.Key, parent, area);
        // The panel keeps the name "Text_<key>": saved clue-spot records are keyed by it.
        var rect = ScrollingLines(viewport, "Text_" + text.Key);
        var panel = DTLinePrefabs.AddPanel<DTLocalizedPanel>(rect.SceneObject);
        panel.textKey = text.Key;
        panel.stringTable = text.Table;
        panel.contextType = contextType;
        panel.overrideTextSize = textSize;
        panel.matchLineHeightToFontSize = textSize != DefaultTextSize;
        return panel;
    }

    private static RectTransform ScrollingLines(RectTransform viewport, string name)
    {
        var lines = UIObject.Create(name, viewport);
        lines.AnchorMin = new Vector2(0, 1);
        lines.AnchorMax = Vector2.One;
        lines.Pivot = new Vector2(0.5f, 1);
        lines.SizeDelta = new Vector2(0, viewport.Rect.Height);
        var fitter = lines.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport = viewport;
        scroll.Content = lines;
        viewport.SceneObject.AddComponent<RectMask>();
        return lines;
    }
}
