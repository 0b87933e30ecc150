using Engine;
using Engine.UI;

/// <summary>
/// Builds a hotspot on its element's picture: an invisible pressable area of the hotspot's size with its
/// pulsing marker in the middle, its click sound chosen by what its actions do, and the cursor it shows.
/// </summary>
public static class HotspotBuilder
{
    public static readonly Vector2 MarkerSize = new(96, 96);
    public static readonly Vector2 LockBadgeSize = new(56, 56);

    // High contrast's heavy ring round the marker: dark against the marker's light edge, light outside it, so it reads on any room.
    private static void ContrastRing(RectTransform marker)
    {
        var ring = UiParts.Centred("ContrastRing", marker.SceneObject, MarkerSize);
        UiParts.AddImage(UiParts.Centred("Light", ring.SceneObject, MarkerSize * 1.22f), ScenarioArt.ContrastRing(), Color.FromHex("#fbf8f0"), raycastTarget: false);
        UiParts.AddImage(UiParts.Centred("Dark", ring.SceneObject, MarkerSize * 1.08f), ScenarioArt.ContrastRing(), Color.FromHex("#111111"), raycastTarget: false);
        ring.SceneObject.SetActive(false);
        marker.SceneObject.AddComponent<HighContrastOutline>().outline = ring.SceneObject;
    }

    public static HotspotController Build(SceneObject element, HotspotSetupData hotspot)
    {
        ArgumentNullException.ThrowIfNull(hotspot);
        var rect = UiParts.AtPicturePoint(hotspot.hotspotId, element, hotspot.hotspotPosition, new Vector2(hotspot.hotspotSize.x, hotspot.hotspotSize.y));
        UiParts.AddImage(rect, null, ScenarioPalette.Invisible);
        var (unseen, seen) = ScenarioArt.MarkerAnimations();
        var marker = UiParts.Centred("Marker", rect.SceneObject, MarkerSize);
        var markerImage = UiParts.AddImage(marker, FirstFrame(unseen), Color.White, raycastTarget: false);

        ContrastRing(marker);

        var animator = marker.SceneObject.AddComponent<SpriteSheetAnimator>();
        animator.image = markerImage;
        animator.data = unseen;

        var controller = rect.SceneObject.AddComponent<HotspotController>();
        controller.hotspotData = hotspot;
        controller.markerImage = markerImage;
        controller.spriteSheetAnimator = animator;
        controller.animationWhenComplete = seen;
        controller.soundOnClick = SoundFor(hotspot.hotspotActions);
        if (hotspot.hotspotLock is not null)
        {
            var badge = UiParts.Centred("Lock", marker.SceneObject, LockBadgeSize);
            badge.AnchorMin = badge.AnchorMax = Vector2.One;
            UiParts.AddImage(badge, ScenarioArt.Icon("lock"), Color.White, raycastTarget: false);
            controller.lockBadge = badge.SceneObject;
        }

        UiParts.AddButton(rect, controller.HotspotButtonClicked);
        HoverLift.AddTo(rect.SceneObject, marker, scale: 1.2f);
        rect.SceneObject.AddComponent<HotspotCursor>().mouseOverIcon = hotspot.mouseOverIcon;
        return controller;
    }

    /// <summary>A move in time sounds like one, a move to another room like a room change, anything else like a plain click.</summary>
    public static SoundOnClick SoundFor(IReadOnlyList<ActionData> actions)
    {
        if (actions.Any(action => action.actionType == ActionType.Navigation_Time))
        {
            return SoundOnClick.TimeSwitch;
        }

        return actions.Any(action => action.actionType is >= ActionType.Navigation_Up and <= ActionType.Navigation_Right)
            ? SoundOnClick.Navigation
            : SoundOnClick.Normal;
    }

    private static Sprite? FirstFrame(SpriteSheetAnimatorData animation) =>
        animation.spriteFrames.Count > 0 ? new Sprite(animation.spriteFrames[0]) : null;
}
