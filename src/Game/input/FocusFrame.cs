using Engine;
using Engine.UI;

/// <summary>Draws an amber frame around the focus while the keys or a pad are in use; hidden otherwise.</summary>
public sealed class FocusFrame : Component
{
    private const float Margin = 6;

    public RectTransform? frame;

    protected override void OnFrame()
    {
        if (frame is null)
        {
            return;
        }

        var focus = FocusNavigator.Focus;
        var shown = LastInputDevice.IsController && FocusTargets.IsUsable(focus) is not null;
        frame.SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var world = focus!.GetComponent<RectTransform>()!.WorldRect;
        var scale = frame.SceneObject.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas.ScaleFactor ?? 1;
        frame.AnchoredPosition = new Vector2((world.X / scale) - Margin, (world.Y / scale) - Margin);
        frame.SizeDelta = new Vector2((world.Width / scale) + (2 * Margin), (world.Height / scale) + (2 * Margin));
    }
}
