using Engine;
using Engine.UI;

/// <summary>Builds the save notice: a paper note at the top centre of the screen that grows with its text, tapped to close.</summary>
public static class SaveNoticeBuilder
{
    private const float Width = 1100;
    private const float Margin = 64;
    private const float TitleTop = 34;
    private const float TitleHeight = 60;
    private const float BodyTop = 104;
    private const float HintBottom = 24;
    private const float HintHeight = 32;

    /// <summary>Adds the notice to <paramref name="service"/>, an object filling the start-up services' canvas.</summary>
    public static void Build(RectTransform service)
    {
        ArgumentNullException.ThrowIfNull(service);
        var notice = service.SceneObject.AddComponent<SaveNotice>();
        var panel = ShellUi.Place(service, "Note", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(Width, notice.minimumHeight), new Vector2(0.5f, 1));
        ShellUi.Panel(panel);
        ShellUi.MakeButton(panel.SceneObject, notice.Dismiss);
        notice.panel = panel;
        notice.chromeHeight = BodyTop + HintBottom + HintHeight + 8;
        notice.title = ShellUi.Label(Strip(panel, "Title", atTop: true, TitleTop, TitleHeight), string.Empty, 40, ShellArt.Rust, TextAnchor.MiddleLeft, ShellArt.TitleFont);
        var body = ShellUi.Label(ShellUi.Fill(panel, "Body", Margin, Margin, BodyTop, HintBottom + HintHeight + 8), string.Empty, 27, ShellArt.Ink, TextAnchor.UpperLeft);
        body.Wrapping = TextWrapMode.Wrap;
        body.SceneObject.AddComponent<TextHeightFitter>().MinimumFontSize = 18;
        notice.body = body;
        ShellUi.GeneralLabel(Strip(panel, "Dismiss", atTop: false, HintBottom, HintHeight), "save_notice_dismiss", 22, ShellArt.Teal, TextAnchor.MiddleRight);
        panel.SceneObject.SetActive(false);
    }

    // A band across the panel inside its margins, kept at a distance from its top or bottom edge as the panel grows.
    private static RectTransform Strip(RectTransform panel, string name, bool atTop, float distance, float height)
    {
        var rect = UIObject.Create(name, panel);
        float edge = atTop ? 1 : 0;
        rect.SetShape(new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge), new Vector2(-2 * Margin, height));
        rect.AnchoredPosition = new Vector2(0, atTop ? -distance : distance);
        return rect;
    }
}
