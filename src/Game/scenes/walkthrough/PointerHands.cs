using Engine;
using Engine.UI;

/// <summary>
/// The mouse: a click on the object's centre, a click on the dimmed room to go back, a drag to swap; held free,
/// a swap is a click on the one and then on the other, so no button is ever held.
/// </summary>
public sealed class PointerHands(HeadlessHost host, bool holdFree = false) : WalkthroughHands(host)
{
    private const int DragFrames = 12;

    // A corner of the screen that only the dimming covers while a dialog or a focused page is shown.
    private static readonly Vector2 DimmedRoomPoint = new(20, 20);

    public override void Press(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (CoveringGraphic(target) is { } cover)
        {
            throw new WalkthroughFailed($"'{target.Name}' is covered by '{cover.SceneObject.Name}'");
        }

        Host.Click(target);
        Host.AdvanceSeconds(SettleSeconds);
    }

    public override void Back()
    {
        Host.Click(DimmedRoomPoint);
        Host.AdvanceSeconds(SettleSeconds);
    }

    public override void Swap(SceneObject from, SceneObject to)
    {
        if (holdFree)
        {
            Press(from);
            Press(to);
            return;
        }

        Host.Drag(from, to, DragFrames);
        Host.AdvanceSeconds(SettleSeconds);
    }

    /// <summary>The graphic on top at the target's centre when it is not part of the target, else null.</summary>
    private Graphic? CoveringGraphic(SceneObject target)
    {
        var top = Raycaster.Raycast(Host.ScreenPointOf(target))?.Graphic;
        return top is null || top.SceneObject.IsChildOf(target) ? null : top;
    }
}
