using Engine;
using Engine.UI;

/// <summary>
/// Builds the rooms: each its picture with its hotspots, the first (or the one the start names, or the one whose
/// hotspot opens the close-up it names) under the visible-room parent and the others waiting under the
/// hidden-room parent (the visible one is drawn over them while rooms change).
/// </summary>
public static class RoomBuilder
{
    public static void Build(ScenarioSceneParts parts, SceneObject explorationLayer)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var hidden = UiParts.Stretched("HiddenRooms", explorationLayer).SceneObject;
        var visible = UiParts.Stretched("VisibleRoom", explorationLayer).SceneObject;
        parts.Controller.UnvisibleRoomParents = hidden;
        parts.Controller.VisableRoomParent = visible;
        var rooms = parts.Content.setupData.explorationElements.Where(element => element.type == ExplorationElementType.Background).ToList();
        if (rooms.Count == 0)
        {
            Log.Error("ScenarioSceneBuilder: scenario " + parts.SceneName + " has no room (an exploration element of type Background)");
        }

        var asked = parts.Start.Room;
        bool closeUpAsked = parts.Content.setupData.explorationElements.Exists(element => element.type == ExplorationElementType.Dialog && element.id == asked);
        var first = rooms.FirstOrDefault(room => room.id == asked) ?? (closeUpAsked ? rooms.FirstOrDefault(room => Opens(room, asked!)) : null) ?? rooms.FirstOrDefault();
        if (asked is not null && first?.id != asked && !closeUpAsked)
        {
            Log.Warning($"ScenarioSceneBuilder: scenario {parts.SceneName} has no room \"{asked}\"; rooms: {string.Join(", ", rooms.Select(room => room.id))}");
        }

        if (closeUpAsked)
        {
            explorationLayer.AddComponent<DialogAtStart>().dialogId = asked!;
        }

        foreach (var room in rooms)
        {
            var roomObject = BuildRoom(room, room == first ? visible : hidden);
            if (room == first && room.hotspots.Count > 0)
            {
                // The first marker the player sees is the one the hand points at.
                var marker = room.hotspots[0].hotspotPosition;
                TutorialHandBuilder.Build(roomObject, TutorialType.TouchHotspot, new Vector2(0, 1), new Vector2(marker.x, -marker.y));
            }

            parts.Exploration!.backgrounds.Add(roomObject);
            parts.Elements[room.id] = roomObject;
            if (room != first)
            {
                parts.HiddenAtStart.Add(roomObject);
            }
        }
    }

    private static bool Opens(ExplorationElementSetupData room, string dialogId) =>
        room.hotspots.Exists(hotspot => hotspot.hotspotActions.Exists(action => action.actionType == ActionType.OpenDialog && action.actionValue == dialogId));

    // The band a wide screen may not crop: the scaler's 1920 x 900, grown to hold every hotspot of the room.
    private static Vector2Int BandHoldingHotspots(ExplorationElementSetupData room, Vector2 pictureSize)
    {
        float halfHeight = BackgroundScaler.BackgroundTargetSize.y / 2f;
        foreach (var hotspot in room.hotspots)
        {
            float fromCentre = MathF.Abs(hotspot.hotspotPosition.y - (pictureSize.Y / 2)) + (hotspot.hotspotSize.y / 2f);
            halfHeight = MathF.Max(halfHeight, fromCentre);
        }

        return new Vector2Int(BackgroundScaler.BackgroundTargetSize.x, (int)MathF.Ceiling(MathF.Min(halfHeight * 2, pictureSize.Y)));
    }

    private static SceneObject BuildRoom(ExplorationElementSetupData room, SceneObject parent)
    {
        var rect = UiParts.Centred(room.id, parent, ElementPicture.SizeOf(room));
        var scaler = rect.SceneObject.AddComponent<BackgroundScaler>();
        scaler.scaleTarget = rect;
        scaler.availableSpace = parent.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas.RectTransform;
        scaler.targetSize = BandHoldingHotspots(room, ElementPicture.SizeOf(room));
        var background = rect.SceneObject.AddComponent<ExplorationBackground>();
        background.explorationElementData = room;
        background.mainImage = ElementPicture.Add(rect, room);
        background.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        foreach (var hotspot in room.hotspots)
        {
            HotspotBuilder.Build(rect.SceneObject, hotspot);
        }

        return rect.SceneObject;
    }
}
