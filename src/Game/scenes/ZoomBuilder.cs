using Engine;
using Engine.UI;

/// <summary>Makes a dialog's close-up zoomable: the viewport drags the content while zoomed in; the zoom button toggles it.</summary>
public static class ZoomBuilder
{
    public static ZoomPanel Build(RectTransform viewport, RectTransform content)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        UiParts.AddImage(viewport, null, ScenarioPalette.Invisible);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = MovementType.Unrestricted;
        scroll.Inertia = false;
        var zoom = viewport.SceneObject.AddComponent<ZoomPanel>();
        zoom.scrollRect = scroll;
        zoom.zoomTarget = content;
        return zoom;
    }

    /// <summary>The zoom button of <paramref name="zoomPanel"/>: its icon shows what a press does.</summary>
    public static RectTransform ZoomButton(SceneObject parent, ZoomPanel zoomPanel, Vector2 size)
    {
        var rect = UiParts.Centred("ZoomButton", parent, size);
        var zoomButton = rect.SceneObject.AddComponent<ZoomPanelButton>();
        zoomButton.zoomPanel = zoomPanel;
        zoomButton.iconZoomIn = ScenarioArt.Icon("zoom_in");
        zoomButton.iconZoomOut = ScenarioArt.Icon("zoom_out");
        zoomButton.buttonSprite = UiParts.AddImage(rect, zoomButton.iconZoomIn, Color.White);
        UiParts.AddButton(rect, zoomButton.OnButtonPress);
        HoverLift.AddTo(rect.SceneObject);
        return rect;
    }
}
