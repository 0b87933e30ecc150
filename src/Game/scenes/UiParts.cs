using Engine;
using Engine.UI;

/// <summary>The small pieces the scenario scene is assembled from: placed rectangles, images, texts and buttons.</summary>
public static class UiParts
{
    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretched(string name, SceneObject parent)
    {
        var rect = UIObject.Create(name, parent);
        Stretch(rect);
        return rect;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A rectangle centred on its parent.</summary>
    public static RectTransform Centred(string name, SceneObject parent, Vector2 size)
    {
        var rect = UIObject.Create(name, parent);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle placed by its centre in picture pixels (y down from the parent's top-left corner).</summary>
    public static RectTransform AtPicturePoint(string name, SceneObject parent, Vector2Int centre, Vector2 size)
    {
        var rect = UIObject.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(centre.x, -centre.y);
        return rect;
    }

    /// <summary>A rectangle covering an area of the parent's picture (y down from its top-left corner).</summary>
    public static RectTransform OverPictureArea(string name, SceneObject parent, PixelArea area)
    {
        var rect = UIObject.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(area.width, area.height);
        rect.AnchoredPosition = new Vector2(area.x, -area.y);
        return rect;
    }

    public static Image AddImage(RectTransform rect, Sprite? sprite, Color color, bool sliced = false, bool raycastTarget = true)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text AddText(RectTransform rect, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button on the rectangle's graphic that calls <paramref name="onClick"/>.</summary>
    public static Button AddButton(RectTransform rect, Action onClick)
    {
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>An icon button: the icon picture, pressed to call <paramref name="onClick"/>.</summary>
    public static Button IconButton(string name, SceneObject parent, string icon, Vector2 size, Action onClick)
    {
        var rect = Centred(name, parent, size);
        AddImage(rect, ScenarioArt.Icon(icon), Color.White);
        HoverLift.AddTo(rect.SceneObject);
        return AddButton(rect, onClick);
    }
}
