using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The focused and hovered looks of a selector button: a focused button stands raised with its frame lit,
/// a hovered one lifts a little.
/// </summary>
public sealed class SelectorButtonLook : Component
{
    private const float lookDuration = 0.15f;

    public RectTransform? lifted;
    public SceneObject? focusFrame;
    public float focusedScale = 1.15f;
    public float hoveredScale = 1.06f;

    public bool Focused { get; private set; }

    public bool Hovered { get; private set; }

    public void SetFocused(bool focused)
    {
        Focused = focused;
        Apply();
    }

    public void SetHovered(bool hovered)
    {
        Hovered = hovered;
        Apply();
    }

    private void Apply()
    {
        focusFrame?.SetActive(Focused);
        if (lifted is null)
        {
            return;
        }

        float scale = Focused ? focusedScale : Hovered ? hoveredScale : 1;
        Tweens.Kill(lifted);
        lifted.TweenScale(scale, lookDuration).SetTarget(lifted);
    }
}
