/*
 * Turns each story prop of the content into a clickable picture on the canvas, hidden until other
 * code activates it, and returns the props in content order.
 */
using Engine;
using Engine.UI;

/// <summary>The story props of the chapter maps (content/intermissions/props.yaml), each a picture on its map that replays its movie.</summary>
public static class IntermissionPropBuilder
{
    private static readonly Vector2 MapSize = new(1920, 1080);

    public static List<IntermissionProp> Build(RectTransform canvas) =>
        ContentAssets.LoadIntermissionProps().Select((prop, index) => BuildProp(canvas, prop, index)).ToList();

    private static IntermissionProp BuildProp(RectTransform canvas, IntermissionPropSetupData data, int index)
    {
        // A prop without a picture still gets a 96 x 96 area, with no sprite on its image.
        var size = data.picture is { } picture ? new Vector2(picture.Width, picture.Height) : new Vector2(96, 96);
        // The authored position is the prop's centre in map pixels, y down from the top-left,
        // while the canvas offset counts from the middle with y up. So (960, 540) becomes (0, 0)
        // and (0, 0) becomes (-960, 540).
        var centre = new Vector2(data.position.x - (MapSize.X / 2), (MapSize.Y / 2) - data.position.y);
        var rect = ShellUi.Centre(canvas, "Prop_" + (index + 1) + "_" + data.intermissionName, size, centre);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = data.picture is { } texture ? new Sprite(texture) : null;
        var prop = rect.SceneObject.AddComponent<IntermissionProp>();
        prop.propSetupData = data;
        ShellUi.MakeButton(rect.SceneObject, prop.OnPropPress);
        HoverLift.AddTo(rect.SceneObject, scale: 1.08f);
        rect.SceneObject.SetActive(false);
        return prop;
    }
}
