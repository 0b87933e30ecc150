using Engine;

/// <summary>Creates the deduction-text panels of dialogs and pages: the one place where such a panel is made.</summary>
public static class DialogTextFactory
{
    /// <summary>The text size of the whole deduction-text face.</summary>
    public const int DefaultTextSize = -1;

    /// <summary>
    /// A localised panel showing <paramref name="text"/> over <paramref name="area"/> of the parent's picture, in
    /// <paramref name="textSize"/> with lines as high as the text needs (or the default size and lines).
    /// </summary>
    public static DTLocalizedPanel Create(SceneObject parent, LocalizedString text, PixelArea area, ContextType contextType, int textSize = DefaultTextSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rect = UiParts.OverPictureArea("Text_" + text.Key, parent, area);
        var panel = DTLinePrefabs.AddPanel<DTLocalizedPanel>(rect.SceneObject);
        panel.textKey = text.Key;
        panel.stringTable = text.Table;
        panel.contextType = contextType;
        panel.overrideTextSize = textSize;
        panel.matchLineHeightToFontSize = textSize != DefaultTextSize;
        return panel;
    }
}
