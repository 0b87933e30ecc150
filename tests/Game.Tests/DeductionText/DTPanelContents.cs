/// <summary>What a panel holds, as short strings a test can compare.</summary>
public static class DTPanelContents
{
    /// <summary>Every text line as its components, "kind:text", with the space marker shown as '·'.</summary>
    public static List<List<string>> Lines(DTPanel panel) =>
        panel.Lines(includeLineBreaks: false).Select(line => line.Components().Select(Describe).ToList()).ToList();

    /// <summary>All components in reading order.</summary>
    public static List<string> Components(DTPanel panel) => Lines(panel).SelectMany(line => line).ToList();

    public static string Describe(DTComponent component) => component switch
    {
        DTDropinLabel label => "label:" + label.GetPuzzleId() + (label.textKey.Length > 0 ? "=" + label.textKey : string.Empty),
        DTTextHint hint => "hint:" + hint.GetText(),
        DTText text => "text:" + text.GetText().Replace(DTShared.charSpaceReplacement, "·", StringComparison.Ordinal),
        DTImage image => "image:" + image.imageReferenceId,
        _ => component.GetType().Name,
    };
}
