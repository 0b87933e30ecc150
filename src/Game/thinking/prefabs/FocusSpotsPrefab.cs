using Engine;
using Engine.UI;

/// <summary>
/// The display spots over the dimmed room, between the top bar and the clue panel: spot 0 alone fills the
/// room; with spot 1 shown the two stand side by side. The clue panel's room runs along the bottom.
/// </summary>
public static class FocusSpotsPrefab
{
    public const int SpotCount = 2;

    public static readonly Prefab Spots = new("FocusSpots", Build);

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(ThinkingStyle.SpotsSideMargin, ThinkingStyle.SpotsBottomMargin);
        rect.OffsetMax = new Vector2(-ThinkingStyle.SpotsSideMargin, -ThinkingStyle.SpotsTopMargin);
        var row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = ThinkingStyle.SpotSpacing;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = true;
        var positioner = root.AddComponent<ThinkingElementPositioner>();
        positioner.spots = Enumerable.Range(0, SpotCount).Select(i => UIObject.Create("Spot" + i, root).SceneObject).ToArray();
        positioner.totalSpots = SpotCount;
        positioner.totalSpotsWithHintSelector = SpotCount;

        // The clue panel's room lies under the spots, outside their row.
        var cluePanelRoom = UIObject.Create("HintSelectorPlaceHolder", root);
        cluePanelRoom.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        cluePanelRoom.AnchorMin = Vector2.Zero;
        cluePanelRoom.AnchorMax = new Vector2(1, 0);
        cluePanelRoom.Pivot = new Vector2(0.5f, 1);
        cluePanelRoom.SizeDelta = new Vector2(2 * ThinkingStyle.SpotsSideMargin, ThinkingStyle.SpotsBottomMargin);
        positioner.hintSelectorPlaceHolder = cluePanelRoom.SceneObject;
    }
}
