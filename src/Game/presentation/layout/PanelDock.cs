using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Keeps a sliding panel on the marker it rests at when the screen changes shape: the markers stand at the
/// screen's edges, so a resized window moves them, and a panel at rest follows at the end of that frame.
/// A panel that is sliding is left to its slide.
/// </summary>
public sealed class PanelDock : Component
{
    public RectTransform? panel;

    /// <summary>The marker the panel rests at now.</summary>
    public Func<RectTransform?>? restingMarker;

    protected override void OnEnable() => Screen.OnSafeAreaUpdated += FollowAtEndOfFrame;

    protected override void OnDisable() => Screen.OnSafeAreaUpdated -= FollowAtEndOfFrame;

    private void FollowAtEndOfFrame() => StartSequence(Follow());

    private IEnumerator<object?> Follow()
    {
        yield return new WaitForEndOfFrame();
        if (panel is not null && !Tweens.IsTweening(panel) && restingMarker?.Invoke() is { } marker)
        {
            panel.Position = marker.Position;
        }
    }
}
