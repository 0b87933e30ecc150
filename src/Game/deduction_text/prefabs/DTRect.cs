using Engine;
using Engine.UI;

/// <summary>Shorthands for laying out the rectangles of the templates.</summary>
public static class DTRect
{
    /// <summary>Stretches the rectangle over its parent, leaving the given margins free.</summary>
    public static RectTransform Stretch(this RectTransform rect, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetShape(Vector2.Zero, Vector2.One, Vector2.Half, new Vector2(-(left + right), -(top + bottom)));
        rect.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return rect;
    }

    /// <summary>A child object with a rectangle stretched over <paramref name="parent"/>.</summary>
    public static RectTransform StretchedChild(SceneObject parent, string name) => UIObject.Create(name, parent).Stretch();

    /// <summary>A text in the book face that never wraps and lets the pointer through.</summary>
    public static Text AddBookText(this SceneObject target, Color color, TextAnchor alignment)
    {
        ArgumentNullException.ThrowIfNull(target);
        var text = target.AddComponent<Text>();
        text.Font = DTStyle.TextFont;
        text.FontSize = DTStyle.TextSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrapping = TextWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An image child that lets the pointer through.</summary>
    public static Image AddImageChild(SceneObject parent, string name, Sprite? sprite, Color color, bool active = true)
    {
        var rect = StretchedChild(parent, name);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        rect.SceneObject.SetActive(active);
        return image;
    }
}
