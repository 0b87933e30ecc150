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

        // Kept on the screen, so that a button at its edge shows all four sides.
        var margin = Margin * scale;
        var minX = MathF.Max(world.X - margin, 0);
        var minY = MathF.Max(world.Y - margin, 0);
        var maxX = MathF.Min(world.X + world.Width + margin, Screen.Width);
        var maxY = MathF.Min(world.Y + world.Height + margin, Screen.Height);
        frame.AnchoredPosition = new Vector2(minX / scale, minY / scale);
        frame.SizeDelta = new Vector2((maxX - minX) / scale, (maxY - minY) / scale);
    }
}
