using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// The canvas group a reduced-motion fade dims an object by. It is a group of its own, multiplied with any
/// group the object already has, so fades the game runs on its own groups are left alone.
/// </summary>
public sealed class MotionFade : Component
{
    private CanvasGroup? group;

    /// <summary>The fade's factor on the object's alpha, 1 when no fade runs.</summary>
    public float Alpha => group?.Alpha ?? 1f;

    internal static MotionFade Of(RectTransform rect) =>
        rect.SceneObject.GetComponent<MotionFade>() ?? rect.SceneObject.AddComponent<MotionFade>();

    internal void Set(float alpha)
    {
        group ??= SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
    }
}
