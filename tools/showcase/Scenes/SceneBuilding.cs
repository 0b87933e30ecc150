using Engine;
using Engine.UI;

namespace Showcase;

/// <summary>Small helpers the app's own scenes are put together with.</summary>
internal static class SceneBuilding
{
    /// <summary>A root canvas on the 1920 x 1080 reference resolution.</summary>
    public static RectTransform Canvas()
    {
        var canvas = UIObject.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A new object with a rectangle under <paramref name="parent"/>, carrying a new T.</summary>
    public static T Add<T>(string name, RectTransform parent) where T : Component, new() =>
        UIObject.Create(name, parent).SceneObject.AddComponent<T>();

    /// <summary>An image of a content picture (nothing drawn but its colour when the picture is missing), nine-sliced by <paramref name="border"/>.</summary>
    public static Image Picture(string name, RectTransform parent, string path, float border = 0)
    {
        var image = Add<Image>(name, parent);
        if (Resources.LoadTexture(path) is { } texture)
        {
            image.Sprite = new Sprite(texture, border: new RectOffset(border, border, border, border));
        }

        return image;
    }

    /// <summary>A centred rich text.</summary>
    public static Text Label(string name, RectTransform parent, string value, float size, Color color)
    {
        var text = Add<Text>(name, parent);
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>Puts the rectangle at a position from its parent's centre with a size.</summary>
    public static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>Makes the rectangle fill its parent.</summary>
    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
