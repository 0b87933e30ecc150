using Engine;
using Engine.UI;

/// <summary>
/// A box to type into, in the shell's look: an ink frame around light paper, the text clipped to the paper
/// with a margin, a faded hint while it is empty, and an ink caret.
/// </summary>
public static class TextBoxBuilder
{
    private const float Frame = 4;
    private const float Margin = 18;

    public static TextField Build(RectTransform box, string hintKey, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(box);
        UiParts.AddImage(box, null, ShellArt.Ink);
        var paper = ShellUi.Fill(box, "Paper", Frame, Frame, Frame, Frame);
        UiParts.AddImage(paper, null, ShellArt.PaperLight, raycastTarget: false);
        var viewport = ShellUi.Fill(paper, "Viewport", Margin, Margin, Margin, Margin);
        viewport.SceneObject.AddComponent<RectMask>();
        var hint = ShellUi.GeneralLabel(ShellUi.Fill(viewport, "Hint"), hintKey, fontSize, ShellArt.Dim, TextAnchor.UpperLeft);
        var text = ShellUi.Label(UIObject.Create("Text", viewport), string.Empty, fontSize, ShellArt.Ink, TextAnchor.UpperLeft);
        var caret = UiParts.AddImage(UIObject.Create("Caret", viewport), null, ShellArt.Ink, raycastTarget: false);
        var field = box.SceneObject.AddComponent<TextField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret;
        return field;
    }
}
