using Engine;
using Engine.UI;

/// <summary>Builds the shell's user-interface objects: canvases, placed rectangles, pictures, texts and buttons.</summary>
public static class ShellUi
{
    private static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>A screen canvas on a new root of the scene, scaled so the whole 1920 x 1080 reference shows.</summary>
    public static RectTransform ScreenCanvas(Scene scene, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateRoot(name);
        return MakeCanvas(root, sortOrder);
    }

    /// <summary>
    /// Makes the object a screen canvas (its own root) drawn at <paramref name="sortOrder"/>. A screen canvas covers
    /// the safe area and draws nothing outside it: what rests past its edges (a panel slid away) stays out of the
    /// margin a player keeps free for a television's overscan.
    /// </summary>
    public static RectTransform MakeCanvas(SceneObject root, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(root);
        var rect = root.GetRectTransform();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceSize;
        scaler.MatchMode = ScreenMatchMode.Expand;
        root.AddComponent<RectMask>();
        return rect;
    }

    /// <summary>A child rectangle filling its parent, inset by the margins.</summary>
    public static RectTransform Fill(RectTransform parent, string name, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rect = UIObject.Create(name, parent);
        rect.SetShape(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero);
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    /// <summary>A child rectangle of <paramref name="size"/> whose pivot sits <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = UIObject.Create(name, parent);
        rect.SetShape(anchor, anchor, pivot ?? Vector2.Half, size);
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child centred on its parent.</summary>
    public static RectTransform Centre(RectTransform parent, string name, Vector2 size, Vector2 offset = default) =>
        Place(parent, name, Vector2.Half, offset, size);

    /// <summary>
    /// A menu picture of the reference size, centred: the canvas always holds the whole reference, so the picture
    /// is never cropped nor stretched, with bars beside or above it on other screen shapes. What is drawn on the
    /// picture is placed from the canvas centre (<see cref="OnPicture"/>), so it stays on it.
    /// </summary>
    public static Image Background(RectTransform canvas, string name, string path)
    {
        var rect = Centre(canvas, name, ReferenceSize);
        return Picture(rect, path, keepSize: true);
    }

    /// <summary>A rectangle placed on the menu picture: <paramref name="fromTop"/> down from the picture's top edge, centred.</summary>
    public static RectTransform OnPicture(RectTransform canvas, string name, float fromTop, Vector2 size) =>
        Place(canvas, name, Vector2.Half, new Vector2(0, (ReferenceSize.Y / 2) - fromTop), size);

    /// <summary>A plain colour over the whole parent (also catches the pointer behind a dialog).</summary>
    public static Image Backdrop(RectTransform parent, string name, Color color)
    {
        var image = Fill(parent, name).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The picture on <paramref name="rect"/>; sized to the picture unless <paramref name="keepSize"/>.</summary>
    public static Image Picture(RectTransform rect, string path, bool keepSize = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = ShellArt.Sprite(path);
        if (!keepSize)
        {
            image.SetNativeSize();
        }

        return image;
    }

    /// <summary>The framed paper panel, nine-sliced to the rectangle.</summary>
    public static Image Panel(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = ShellArt.Sprite(ShellArt.PanelPicture, ShellArt.PanelBorder);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A text filling <paramref name="rect"/>; it lets the pointer through.</summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Font = font ?? ShellArt.BodyFont;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text of the "General" table filling <paramref name="rect"/>.</summary>
    public static Text GeneralLabel(RectTransform rect, string key, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null) =>
        Label(rect, TextDef.GetText(GameGlobals.stringTableGeneral, key), fontSize, color, alignment, font);

    /// <summary>
    /// A text of <paramref name="table"/> filling <paramref name="rect"/> that shows the entry again after every
    /// change of language (the screens where the language is picked).
    /// </summary>
    public static Text LiveLabel(RectTransform rect, string table, string key, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Font? font = null)
    {
        var text = Label(rect, TextDef.GetText(table, key), fontSize, color, alignment, font);
        var caption = rect.SceneObject.AddComponent<LocalizedCaption>();
        caption.text = text;
        caption.stringTable = table;
        caption.textKey = key;
        return text;
    }

    /// <summary>
    /// A teal button with a caption that clicks with the button sound: an entry of the "General" table, or of
    /// <paramref name="liveTable"/> that follows every change of language.
    /// </summary>
    public static Button TextButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, string captionKey, Action onClick, float width = 380, string? liveTable = null)
    {
        var (button, caption) = CaptionButton(parent, name, anchor, position, onClick, width);
        var table = liveTable ?? GameGlobals.stringTableGeneral;
        caption.Value = TextDef.GetText(table, captionKey);
        if (liveTable is not null)
        {
            var live = caption.SceneObject.AddComponent<LocalizedCaption>();
            live.text = caption;
            live.stringTable = liveTable;
            live.textKey = captionKey;
        }

        return button;
    }

    /// <summary>A teal button whose caption the caller fills; it clicks with the button sound.</summary>
    public static (Button Button, Text Caption) CaptionButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Action onClick, float width = 380)
    {
        var rect = Place(parent, name, anchor, position, new Vector2(width, 96));
        var background = rect.SceneObject.AddComponent<Image>();
        background.Sprite = ShellArt.Sprite(ShellArt.ButtonPicture, ShellArt.ButtonBorder);
        background.Type = ImageType.Sliced;
        var caption = Label(Fill(rect, "Caption", 24, 24, 8, 14), string.Empty, 34, ShellArt.PaperLight);
        HoverLift.AddTo(rect.SceneObject);
        return (MakeButton(rect.SceneObject, onClick), caption);
    }

    /// <summary>A round icon button that clicks with the button sound.</summary>
    public static Button IconButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, string iconPath, Action onClick, float size = 96)
    {
        var rect = Place(parent, name, anchor, position, new Vector2(size, size));
        Picture(rect, iconPath, keepSize: true);
        HoverLift.AddTo(rect.SceneObject);
        return MakeButton(rect.SceneObject, onClick);
    }

    /// <summary>Makes the object a button calling <paramref name="onClick"/>, with the click sound.</summary>
    public static Button MakeButton(SceneObject target, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(target);
        var button = target.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        target.AddComponent<ButtonClickSound>();
        return button;
    }
}
