using Engine;
using Engine.UI;

/// <summary>
/// Builds the top bar: the clue button (with the place its counter goes) that opens the clue panel, the tips
/// button, and the quick-travel button where the scenario offers quick travel.
/// </summary>
public static class TopBarBuilder
{
    public const float BarHeight = 110;
    public const float Margin = 24;
    public static readonly Vector2 ClueButtonSize = new(260, 80);
    public static readonly Vector2 IconButtonSize = new(80, 80);
    public const float CounterFontSize = 34;

    public static void Build(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var bar = UIObject.Create("TopBar", parts.Canvas);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, BarHeight);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(Margin, Margin, Margin, Margin);
        row.Spacing = Margin;
        row.ChildAlignment = TextAnchor.UpperRight;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        var controller = parts.Controller;
        if (parts.Layout.quickTravel.Count > 0)
        {
            Fixed(QuickTravelBuilder.MenuButton(bar.SceneObject, IconButtonSize), IconButtonSize);
        }

        Fixed(UiParts.IconButton("TipsButton", bar.SceneObject, "tips", IconButtonSize, controller.OnTipsButton).RectTransform, IconButtonSize);
        BuildClueButton(bar.SceneObject, controller);
    }

    private static void BuildClueButton(SceneObject bar, ScenarioController controller)
    {
        var rect = Fixed(UiParts.Centred("OpenHintSelectionPanelButton", bar, ClueButtonSize), ClueButtonSize);
        UiParts.AddImage(rect, ScenarioArt.Label(), Color.White, sliced: true);
        UiParts.AddButton(rect, controller.ToggleHintSelectionPanel);
        var icon = UIObject.Create("Icon", rect.SceneObject);
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = new Vector2(0, 0.5f);
        icon.SizeDelta = new Vector2(ClueButtonSize.Y, ClueButtonSize.Y) * 0.8f;
        icon.AnchoredPosition = new Vector2(12, 0);
        UiParts.AddImage(icon, ScenarioArt.Icon("magnifier"), Color.White, raycastTarget: false);
        var counter = UiParts.Stretched("Counter", rect.SceneObject);
        counter.OffsetMin = new Vector2(ClueButtonSize.Y, 0);
        UiParts.AddText(counter, string.Empty, CounterFontSize, ScenarioPalette.Ink, TextAnchor.MiddleCenter);
    }

    private static RectTransform Fixed(RectTransform rect, Vector2 size)
    {
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        return rect;
    }
}
