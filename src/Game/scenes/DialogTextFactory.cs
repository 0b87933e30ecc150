using Engine;
using Engine.UI;

/// <summary>Creates the text panels of dialogs and deduction pages: the one place where such a panel is made.</summary>
public static class DialogTextFactory
{
    public const float DialogFontSize = 30;

    /// <summary>A panel showing <paramref name="text"/> over <paramref name="area"/> of the parent's picture.</summary>
    public static RectTransform Create(SceneObject parent, LocalizedString text, PixelArea area)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rect = UiParts.OverPictureArea("Text_" + text.Key, parent, area);
        var panel = rect.SceneObject.AddComponent<PlainTextPanel>();
        panel.textKey = text.Key;
        panel.stringTable = text.Table;
        panel.text = UiParts.AddText(rect, string.Empty, DialogFontSize, ScenarioPalette.Ink);
        return rect;
    }
}
