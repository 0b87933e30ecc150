using Engine;
using Engine.UI;

/// <summary>An element's picture: the room or close-up drawn at its pixel size, which is also the element's size.</summary>
public static class ElementPicture
{
    /// <summary>Rooms without a picture fill the reference screen.</summary>
    public static readonly Vector2 DefaultSize = new(1920, 1080);

    public static Vector2 SizeOf(ExplorationElementSetupData element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.backgroundParameters.backgroundAsset is { } picture ? new Vector2(picture.Width, picture.Height) : DefaultSize;
    }

    public static Image Add(RectTransform rect, ExplorationElementSetupData element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var picture = element.backgroundParameters.backgroundAsset;
        if (picture is null)
        {
            Log.Warning("ScenarioSceneBuilder: element " + element.id + " has no backgroundAsset; it is drawn in its background colour");
        }

        return UiParts.AddImage(rect, picture is null ? null : new Sprite(picture), picture is null ? element.backgroundColor.ToColor() : Color.White);
    }
}
