using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The close-up's zoom button and key: zoom in to <see cref="zoomScale"/> or back to 1 in one animated step, the
/// zoomed-in and zoomed-out notices, and the drag tutorial shown after the first zoom-in.
/// </summary>
public sealed partial class ZoomablePanel
{
    public float tweenDuration = 0.2f;
    public float zoomScale = 2;

    /// <summary>The view is magnified past 1 (or a zoom-in is animating).</summary>
    public bool IsZoomed;
    public bool isAnimating;
    public bool showDragTutorial;
    public Prefab? dragTutorialPrefab;
    public SceneObject? dragTutorialInstance;

    private static readonly FlowEvent<Action> onZoomPanelMovedHandlers = new();

    /// <summary>Raised when a drag or the stick moves the view while the drag tutorial is enabled.</summary>
    public static event Action? OnZoomPanelMoved
    {
        add => onZoomPanelMovedHandlers.Add(value);
        remove => onZoomPanelMovedHandlers.Remove(value);
    }

    public event Action? OnZoomedIn;

    public event Action? OnZoomedOut;

    public RectTransform? ZoomTarget => zoomTarget;

    /// <summary>
    /// Zooms to <see cref="zoomScale"/> or to 1, centred, animated over <see cref="tweenDuration"/> unless
    /// <paramref name="instant"/>; the notice is raised at once. No input moves the view while it animates.
    /// </summary>
    public void SetZoomed(bool zoomed, bool instant)
    {
        float to = zoomed ? zoomScale : 1;
        isAnimating = !instant && zoomTarget is not null;
        SetZoomedState(zoomed, notifyAlways: true);
        if (zoomTarget is null)
        {
            return;
        }

        Tweens.Kill(zoomTarget);
        Tweens.Kill(this);
        if (instant)
        {
            zoomTarget.AnchoredPosition = Vector2.Zero;
            FinishedAnimating(to);
            return;
        }

        OnViewChanged();
        zoomTarget.TweenAnchoredPosition(Vector2.Zero, tweenDuration).SetTarget(zoomTarget);
        zoomTarget.TweenScale(to, tweenDuration).SetTarget(zoomTarget);
        Tweens.DelayedCall(tweenDuration + 0.01f, () => FinishedAnimating(to)).SetTarget(this);
    }

    public void ToggleZoom() => SetZoomed(!IsZoomed, instant: false);

    private void FinishedAnimating(float zoom)
    {
        isAnimating = false;
        SetZoom(zoom);
    }

    private void UpdateZoomedState() => SetZoomedState(zoomFactor > 1, notifyAlways: false);

    private void SetZoomedState(bool zoomed, bool notifyAlways)
    {
        bool changed = zoomed != IsZoomed;
        IsZoomed = zoomed;
        if (changed || notifyAlways)
        {
            (zoomed ? OnZoomedIn : OnZoomedOut)?.Invoke();
        }

        if (showDragTutorial && zoomed && !isAnimating && IsAlive(dragTutorialInstance))
        {
            dragTutorialInstance.SetActive(true);
        }
    }

    // A remark points at its marker; once the picture moves under it, it closes.
    private static void OnViewChanged() => ScenarioController.Instance?.contextController?.CloseAll();

    private void RaisePanelMoved()
    {
        if (showDragTutorial)
        {
            onZoomPanelMovedHandlers.Handlers?.Invoke();
        }
    }

    private void CreateDragTutorial()
    {
        if (!showDragTutorial)
        {
            return;
        }

        if (dragTutorialPrefab is null)
        {
            Log.Error("ZoomablePanel: the drag tutorial template is missing; no drag tutorial is shown");
            return;
        }

        dragTutorialInstance = dragTutorialPrefab.Instantiate(SceneObject);
        dragTutorialInstance.SetActive(false);
    }
}
