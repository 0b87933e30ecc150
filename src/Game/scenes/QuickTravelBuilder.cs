/*
 * Assembles the quick travel panel and a separate menu button, wiring each press to a component on
 * the pressed object. ScenarioSceneBuilder calls BuildPanel, which stacks a button for each layout
 * destination and a back button in one column and registers them with the QuickTravelPanel.
 * Destination makes these buttons; MenuButton takes its parent and size from its caller.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>Builds quick travel where a scenario offers it: the button that opens the panel, and the panel of destinations with its back button.</summary>
public static class QuickTravelBuilder
{
    /// <summary>
    /// Inside the 48 borders 464 of the height remain; four buttons of 90 with gaps of 16 take 408,
    /// so three destinations and the back button fit.
    /// </summary>
    public static readonly Vector2 PanelSize = new(900, 560);
    public static readonly Vector2 ButtonSize = new(700, 90);
    public const float CaptionFontSize = 34;

    /// <summary>The menu button; it shows itself when quick travel is allowed.</summary>
    public static RectTransform MenuButton(SceneObject parent, Vector2 size)
    {
        var rect = UiParts.Centred("QuickTravelButton", parent, size);
        UiParts.AddImage(rect, ScenarioArt.Icon("menu"), Color.White);
        var menuButton = rect.SceneObject.AddComponent<QuickTravelMenuButton>();
        UiParts.AddButton(rect, menuButton.OnButtonClick);
        HoverLift.AddTo(rect.SceneObject);
        return rect;
    }

    public static void BuildPanel(ScenarioSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        // Without destinations the scene gets no QuickTravelPanel at all, rather than one with
        // only a back button.
        if (parts.Layout.quickTravel.Count == 0)
        {
            return;
        }

        var holder = UiParts.Stretched("QuickTravel", parts.Canvas);
        // The component sits on the holder, not on the frame it refers to, so hiding the frame
        // leaves the component active.
        var panel = holder.SceneObject.AddComponent<QuickTravelPanel>();
        var frame = UiParts.Centred("QuickTravelPanel", holder.SceneObject, PanelSize);
        UiParts.AddImage(frame, ScenarioArt.Frame(), Color.White, sliced: true);
        var column = frame.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(ScenarioArt.PanelBorder, ScenarioArt.PanelBorder, ScenarioArt.PanelBorder, ScenarioArt.PanelBorder);
        column.Spacing = 16;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandHeight = false;
        panel.quickTravelPanel = frame.SceneObject;
        foreach (var destination in parts.Layout.quickTravel)
        {
            var caption = string.Format(CultureInfo.InvariantCulture, "{0} · {1}", destination.chapter, destination.scenario);
            panel.quicktravelButtons.Add(Destination(frame.SceneObject, destination.chapter, destination.scenario, caption));
        }

        // Added last, so the column puts it at the bottom; OUTOFSCOPELEVEL fills both numbers, as
        // it leads to no listed destination.
        panel.quicktravelButtons.Add(Destination(frame.SceneObject, GameGlobals.OUTOFSCOPELEVEL, GameGlobals.OUTOFSCOPELEVEL, "←"));
    }

    private static QuickTravelButton Destination(SceneObject frame, int chapter, int scenario, string caption)
    {
        var rect = UiParts.Centred("Destination_" + chapter + "_" + scenario, frame, ButtonSize);
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ButtonSize.Y;
        UiParts.AddImage(rect, ScenarioArt.Button(), Color.White, sliced: true);
        var button = rect.SceneObject.AddComponent<QuickTravelButton>();
        button.chapterNumber = chapter;
        button.scenarioNumber = scenario;
        UiParts.AddButton(rect, button.OnButtonClick);
        HoverLift.AddTo(rect.SceneObject);
        var highlight = UiParts.Stretched("Selected", rect.SceneObject);
        // The highlight covers the button, so it must not catch the pointer; the caption is
        // created after it and is drawn on top.
        UiParts.AddImage(highlight, ScenarioArt.Slot(selected: true), Color.White, sliced: true, raycastTarget: false);
        highlight.SceneObject.SetActive(false);
        button.selectedFrame = highlight.SceneObject;
        UiParts.AddText(UiParts.Stretched("Caption", rect.SceneObject), caption, CaptionFontSize, ScenarioPalette.Ink, TextAnchor.MiddleCenter);
        return button;
    }
}
