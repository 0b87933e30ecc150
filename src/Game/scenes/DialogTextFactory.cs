using Engine;

/// <summary>Creates the deduction-text panels of dialogs and pages: the one place where such a panel is made.</summary>
public static class DialogTextFactory
{
    /// <summary>A localised panel showing <paramref name="text"/> over <paramref name="area"/> of the parent's picture.</summary>
    public static DTLocalizedPanel Create(SceneObject parent, LocalizedString text, PixelArea area, ContextType contextType)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rect = UiParts.OverPictureArea("Text_" + text.Key, parent, area);
        var panel = DTLinePrefabs.AddPanel<DTLocalizedPanel>(rect.SceneObject);
        panel.textKey = text.Key;
        panel.stringTable = text.Table;
        panel.contextType = contextType;
        return panel;
    }
}
