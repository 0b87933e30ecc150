using Engine;
using Engine.UI;

/// <summary>Makes a dialog's close-up zoomable: the viewport zooms and pans the content; the zoom button toggles it.</summary>
public static class ZoomBuilder
{
    public static ZoomablePanel Build(RectTransform viewport, RectTransform content)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        // The viewport catches the drags and the wheel that start on the picture between its words and markers.
        UiParts.AddImage(viewport, null, ScenarioPalette.Invisible);
        var zoom = viewport.SceneObject.AddComponent<ZoomablePanel>();
        zoom.zoomTarget = content;
        return zoom;
    }

    /// <summary>The zoom button of <paramref name="zoomPanel"/>: its icon shows what a press does.</summary>
    public static RectTransform ZoomButton(SceneObject parent, ZoomablePanel zoomPanel, Vector2 size)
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
