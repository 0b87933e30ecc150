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

    /// <summary>The clue button with its counter and progress, opening the controller's clue panel.</summary>
    private static void BuildClueButton(SceneObject bar, ScenarioController controller)
    {
        var rect = Fixed(UiParts.Centred("OpenHintSelectionPanelButton", bar, ClueButtonSize), ClueButtonSize);
        CluePrefabs.BuildOpenButton(rect, controller.hintSelectionPanel as HintSelectionPanel);
    }

    private static RectTransform Fixed(RectTransform rect, Vector2 size)
    {
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        return rect;
    }
}
