namespace Engine.UI;

/// <summary>Base of the user-interface components: each lives on an object with a <see cref="UI.RectTransform"/>.</summary>
public abstract class UIComponent : Component
{
    private RectTransform? rectTransform;

    /// <summary>The object's layout rectangle, added when missing.</summary>
    public RectTransform RectTransform => rectTransform is { IsDestroyed: false }
        ? rectTransform
        : rectTransform = SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Marks the layout around this object for the next layout pass.</summary>
    protected void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>Assigns <paramref name="value"/> to <paramref name="field"/> and marks the layout dirty when it changed.</summary>
    protected void SetLayoutProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetLayoutDirty();
    }
}
