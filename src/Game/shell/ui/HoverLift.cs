using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The hover look of a button or marker: while the pointer is over it and it can be pressed, its target grows
/// a little; it settles back when the pointer leaves.
/// </summary>
public sealed class HoverLift : Component, IPointerEnterHandler, IPointerExitHandler
{
    private const float Seconds = 0.12f;

    /// <summary>What grows; the object's own rectangle unless set.</summary>
    public RectTransform? target;
    public float liftedScale = 1.08f;

    private Vector2 restingScale = Vector2.One;

    public bool Lifted { get; private set; }

    /// <summary>Gives <paramref name="button"/> the hover look, growing <paramref name="grows"/> (the button itself when null).</summary>
    public static HoverLift AddTo(SceneObject button, RectTransform? grows = null, float scale = 1.08f)
    {
        ArgumentNullException.ThrowIfNull(button);
        var lift = button.AddComponent<HoverLift>();
        lift.target = grows ?? button.GetComponent<RectTransform>();
        lift.liftedScale = scale;
        lift.restingScale = lift.target?.LocalScale ?? Vector2.One;
        return lift;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable())
        {
            return;
        }

        Lift(true);
    }

    public void OnPointerExit(PointerEventData eventData) => Lift(false);

    protected override void OnDisable()
    {
        Lifted = false;
        if (target is not null)
        {
            Tweens.Kill(this);
            target.LocalScale = restingScale;
        }
    }

    private void Lift(bool lifted)
    {
        Lifted = lifted;
        if (target is null)
        {
            return;
        }

        // Keyed to this component, so that other tweens of the target (a shake) run on.
        Tweens.Kill(this);
        target.TweenScale(lifted ? restingScale * liftedScale : restingScale, Seconds).SetTarget(this);
    }
}
