using Engine;
using Engine.UI;

/// <summary>
/// Builds the strips of time buttons: every room of a strip shows one button per time of the place, each a
/// hotspot that moves in time to its room; the button of the room's own time is framed.
/// </summary>
public static class TimeStripBuilder
{
    // Tall enough that the caption stays between the button's highlight and its inner rim.
    public static readonly Vector2 ButtonSize = new(220, 80);
    public const float Spacing = 16;
    public const float BottomMargin = 40;
    public const float LabelFontSize = 28;
    public static readonly Color TimeButtonShade = new(0.78f, 0.78f, 0.78f);

    public static void Build(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        foreach (var strip in parts.Layout.timeStrips)
        {
            for (var index = 0; index < strip.rooms.Count; index++)
            {
                if (parts.Elements.TryGetValue(strip.rooms[index], out var room) && room.GetComponent<ExplorationBackground>() is not null)
                {
                    BuildStrip(room, strip, index);
                }
                else
                {
                    Log.Error("ScenarioSceneBuilder: the time strip names " + strip.rooms[index] + ", which is not a room of " + parts.SceneName);
                }
            }
        }
    }

    // The strip stands at the picture's foot, so a very wide screen may not crop the foot away: the band the
    // room's scaler keeps on screen reaches down to it.
    private static void KeepFootOnScreen(SceneObject room)
    {
        if (room.GetComponent<BackgroundScaler>() is { } scaler)
        {
            int pictureHeight = (int)MathF.Ceiling(room.GetRectTransform().SizeDelta.Y);
            scaler.targetSize = new Vector2Int(scaler.targetSize.x, Math.Max(scaler.targetSize.y, pictureHeight));
        }
    }

    private static void BuildStrip(SceneObject room, TimeStripLayout strip, int selectedIndex)
    {
        var width = (strip.rooms.Count * ButtonSize.X) + ((strip.rooms.Count - 1) * Spacing);
        var rect = UIObject.Create("TimeStrip", room);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(width, ButtonSize.Y);
        rect.AnchoredPosition = new Vector2(0, BottomMargin);
        KeepFootOnScreen(room);
        var layout = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.ChildForceExpandWidth = false;

        var navigation = rect.SceneObject.AddComponent<HotspotTimeNavigation>();
        navigation.selectedIndex = selectedIndex;
        navigation.captionColor = ScenarioPalette.PaperLight;
        navigation.selectedCaptionColor = ScenarioPalette.Ink;
        for (var index = 0; index < strip.rooms.Count; index++)
        {
            var (button, frame, image, caption) = BuildTimeButton(rect.SceneObject, strip, index);
            navigation.buttons.Add(button);
            navigation.captions.Add(caption);
            navigation.selectFrameImages.Add(frame);
            navigation.timeButtonImages.Add(image);
        }
    }

    private static (Button button, Image frame, Image image, Text caption) BuildTimeButton(SceneObject strip, TimeStripLayout layout, int index)
    {
        var target = layout.rooms[index];
        var hotspot = new HotspotSetupData
        {
            hotspotId = "time_" + target,
            mouseOverIcon = MouseOverIcon.Hand,
            hotspotActions = [new ActionData { actionType = ActionType.Navigation_Time, actionValue = target }],
        };
        var rect = UiParts.Centred(hotspot.hotspotId, strip, ButtonSize);
        rect.SceneObject.AddComponent<LayoutElement>().PreferredWidth = ButtonSize.X;
        // A darker teal than other buttons: the light caption keeps its contrast over the button's highlight.
        var image = UiParts.AddImage(rect, ScenarioArt.Button(), TimeButtonShade, sliced: true);
        var controller = rect.SceneObject.AddComponent<HotspotController>();
        controller.hotspotData = hotspot;
        controller.soundOnClick = HotspotBuilder.SoundFor(hotspot.hotspotActions);
        var button = UiParts.AddButton(rect, controller.HotspotButtonClicked);
        HoverLift.AddTo(rect.SceneObject);
        rect.SceneObject.AddComponent<HotspotCursor>().mouseOverIcon = hotspot.mouseOverIcon;

        var frame = UiParts.AddImage(UiParts.Stretched("Selected", rect.SceneObject), ScenarioArt.Slot(selected: true), Color.White, sliced: true, raycastTarget: false);
        var caption = index < layout.labels.Count ? TextDef.GetText(layout.labels[index]) : target;
        var text = UiParts.AddText(UiParts.Stretched("Caption", rect.SceneObject), caption, LabelFontSize, ScenarioPalette.Ink, TextAnchor.MiddleCenter);
        return (button, frame, image, text);
    }
}
