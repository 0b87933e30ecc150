using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of graphics, images, canvas groups and texts.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color, value => graphic.Color = value, endValue, duration).SetTarget(graphic);
    }

    /// <summary>Fades the colour's alpha only.</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), endValue, duration).SetTarget(graphic);
    }

    public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tweens.To(() => image.FillAmount, value => image.FillAmount = value, endValue, duration).SetTarget(image);
    }

    public static Tweener<float> TweenAlpha(this CanvasGroup group, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweens.To(() => group.Alpha, value => group.Alpha = value, endValue, duration).SetTarget(group);
    }

    /// <summary>
    /// Types the text's own value out without laying it out again: from none of its shown characters to all of them
    /// over the duration (<see cref="Text.VisibleCharacters"/>, all of them again once done), every line standing
    /// where the whole text puts it.
    /// </summary>
    public static Tweener<int> TweenVisibleCharacters(this Text text, float duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        int shown = text.ShownText.Length;
        return Tweens.Custom(
                () => text.VisibleCharacters,
                value => text.VisibleCharacters = value,
                (_, t) => t >= 1 ? -1 : (int)MathF.Round(shown * t),
                duration)
            .SetEase(Ease.Linear)
            .SetTarget(text);
    }

    /// <summary>
    /// Types <paramref name="endValue"/> out: the text grows from empty to the whole string over the duration,
    /// one shown character at a time (tags are taken whole, so no half tag shows).
    /// </summary>
    public static Tweener<string> TweenText(this Text text, string endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(endValue);
        int shown = text.RichText ? RichTextParser.StripTags(endValue).Length : endValue.Length;
        return Tweens.Custom(
                () => text.Value,
                value => text.Value = value,
                (_, t) => RichTextParser.Prefix(endValue, (int)MathF.Round(shown * t), text.RichText),
                duration)
            .SetEase(Ease.Linear)
            .SetTarget(text);
    }
}
