using Engine;
using Engine.UI;

/// <summary>An inline picture of a deduction text, looked up by its reference id.</summary>
public sealed class DTImage : DTComponent
{
    public Image? image;

    public string imageReferenceId = string.Empty;

    public override DTComponentTypes GetComponentType() => DTComponentTypes.Image;

    public override float GetPixelWidth()
    {
        float width = LayoutWidth;
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "____t.rect.width {0}", width));
        return width;
    }

    public override string GetRawText() => GetStringWithTag(imageReferenceId);

    /// <summary>Stores the id and shows its picture (the broken picture for an unknown id).</summary>
    public void SetImageReference(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        imageReferenceId = id;
        if (image is not null)
        {
            image.Sprite = DTImagesHolder.GetSprite(id);
        }
    }

    protected override float LayoutWidth => RectTransform.Rect.Width;
}
