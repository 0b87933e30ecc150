/*
 * Follows the zoom events of one panel and switches two lists of objects in opposite directions;
 * nothing is switched until the first event arrives.
 */
using Engine;

/// <summary>Objects shown only while a zoom panel is zoomed in, and others only while it is zoomed out.</summary>
public sealed class ZoomPanelInputHelpers : Component
{
    public ZoomablePanel? zoomPanel;
    public List<SceneObject> zoomedInObjects = new();
    public List<SceneObject> zoomedOutObjects = new();

    protected override void OnCreate()
    {
        if (zoomPanel is not null)
        {
            zoomPanel.OnZoomedIn += ShowZoomedIn;
            zoomPanel.OnZoomedOut += ShowZoomedOut;
        }
    }

    protected override void OnDestroy()
    {
        if (zoomPanel is not null)
        {
            zoomPanel.OnZoomedIn -= ShowZoomedIn;
            zoomPanel.OnZoomedOut -= ShowZoomedOut;
        }

        // Leaves the objects in their zoomed-out state, since no later event will reach them
        // through this component.
        ShowZoomedOut();
    }

    private void ShowZoomedIn() => Show(zoomedIn: true);

    private void ShowZoomedOut() => Show(zoomedIn: false);

    private void Show(bool zoomedIn)
    {
        // Objects destroyed earlier are skipped, which matters when this runs from `OnDestroy`
        // while other objects may already be gone.
        foreach (var shown in zoomedInObjects.Where(IsAlive))
        {
            shown.SetActive(zoomedIn);
        }

        foreach (var shown in zoomedOutObjects.Where(IsAlive))
        {
            shown.SetActive(!zoomedIn);
        }
    }
}
