using Engine;
using Engine.UI;

/// <summary>
/// The templates of the lines of a deduction text and of the words, clue words and pictures in them, in the
/// book face on paper: ink words, rust clue words with a dotted underline until collected.
/// </summary>
public static class DTLinePrefabs
{
    /// <summary>Height of a clue word's underline and its distance from the bottom of the line.</summary>
    private const float UnderlineHeight = 2;
    private const float UnderlineLift = 10;

    /// <summary>The room a clue word the player holds keeps after its words for its check mark, and the mark's size.</summary>
    public const float HeldMarkRoom = 26;
    private const float HeldMarkSize = 22;

    public static readonly Prefab Text = new("DTText", BuildText);

    public static readonly Prefab TextHint = new("DTTextHint", BuildTextHint);

    public static readonly Prefab Image = new("DTImage", BuildImage);

    /// <summary>A row of components with the four component templates.</summary>
    public static readonly Prefab TextLine = new("DTTextLine", BuildTextLine);

    /// <summary>The spacer between two paragraphs.</summary>
    public static readonly Prefab LineBreak = new("DTLineBreak", BuildLineBreak);

    /// <summary>Makes <paramref name="target"/> a deduction-text panel of type T: a stack of lines from these templates.</summary>
    public static T AddPanel<T>(SceneObject target)
        where T : DTPanel, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        target.GetRectTransform();
        var stack = target.AddComponent<DTVerticalLayoutGroup>();
        stack.ChildControlWidth = true;
        stack.ChildControlHeight = false;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        stack.ChildAlignment = TextAnchor.UpperLeft;
        var panel = target.AddComponent<T>();
        panel.textLinePrefab = TextLine;
        panel.dtLineBreakPrefab = LineBreak;
        return panel;
    }

    private static void BuildTextLine(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(0, DTStyle.LineHeight);
        var row = root.AddComponent<DTHorizontalLayoutGroup>();
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = true;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var line = root.AddComponent<DTTextLine>();
        line.rectTransform = rect;
        line.dtTextPrefab = Text;
        line.dtTextHintPrefab = TextHint;
        line.dtImagePrefab = Image;
        line.dtDropInLabeltPrefab = DTLabelPrefabs.DropInLabel;
    }

    private static void BuildLineBreak(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(0, DTStyle.ParagraphGap);
        var line = root.AddComponent<DTTextLine>();
        line.rectTransform = rect;
        line.isLineBreak = true;
    }

    private static void BuildText(SceneObject root)
    {
        root.AddComponent<RectTransform>();
        var text = root.AddComponent<DTText>();
        text.text = root.AddBookText(DTStyle.Ink, TextAnchor.MiddleLeft);
    }

    /// <summary>The highlight a collected clue word lies on.</summary>
    public static readonly Color CollectedHighlight = DTStyle.Ochre.WithAlpha(0.3f);

    private static void BuildTextHint(SceneObject root)
    {
        root.AddComponent<RectTransform>();

        // The words sit on a child, after the highlight of a collected clue word, so that it lies behind them;
        // the words' area leaves room at its end for the check mark of a held word, which sits there in the line.
        var area = DTRect.StretchedChild(root, "WordsArea");
        var collected = DTRect.AddImageChild(area.SceneObject, "Collected", null, CollectedHighlight, active: false);
        collected.RectTransform.Stretch(-3, -3, 6, 6);
        var word = DTRect.StretchedChild(area.SceneObject, "Words").SceneObject.AddBookText(DTStyle.RustDark, TextAnchor.MiddleLeft);
        var underline = DTRect.AddImageChild(area.SceneObject, "NotCollected", null, DTStyle.Rust.WithAlpha(0.7f));
        underline.RectTransform.SetShape(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, UnderlineHeight));
        underline.RectTransform.AnchoredPosition = new Vector2(0, UnderlineLift);
        var check = DTRect.AddImageChild(root, "HeldMark", DTArt.Icon("check"), DTStyle.Teal, active: false);
        check.Type = Engine.UI.ImageType.Simple;
        check.RaycastTarget = false;
        check.RectTransform.SetShape(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(HeldMarkSize, HeldMarkSize));
        var touch = DTRect.StretchedChild(root, "TouchArea");
        touch.SceneObject.AddComponent<Engine.UI.Image>().Color = Color.Clear;
        var button = touch.SceneObject.AddComponent<Button>();
        var hint = root.AddComponent<DTTextHint>();
        hint.text = word;
        hint.notCollectedColor = DTStyle.RustDark;
        hint.collectedColor = DTStyle.Ink;
        hint.notCollectedGraphic = underline.SceneObject;
        hint.collectedGraphic = collected.SceneObject;
        hint.wordsArea = area;
        hint.heldMark = check.SceneObject;
        hint.heldMarkRoom = HeldMarkRoom;
        hint.touchArea = button;
    }

    private static void BuildImage(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(DTStyle.LineHeight - 6, DTStyle.LineHeight - 6);
        var picture = root.AddComponent<Engine.UI.Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        root.AddComponent<DTImage>().image = picture;
    }
}
