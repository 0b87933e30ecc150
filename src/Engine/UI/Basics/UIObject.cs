namespace Engine.UI;

/// <summary>Creates user-interface objects: a scene object with a <see cref="RectTransform"/>.</summary>
public static class UIObject
{
    /// <summary>
    /// Creates an object with a rectangle under <paramref name="parent"/> (or as a root of the active scene);
    /// the local layout is the default one (centred, 100 x 100).
    /// </summary>
    public static RectTransform Create(string name, SceneObject? parent = null) =>
        SceneObject.Create(name, parent).AddComponent<RectTransform>();

    /// <summary>As <see cref="Create(string, SceneObject?)"/> under a rectangle.</summary>
    public static RectTransform Create(string name, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Create(name, parent.SceneObject);
    }

    /// <summary>The object's rectangle, added when missing.</summary>
    public static RectTransform GetRectTransform(this SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetOrAddComponent<RectTransform>();
    }
}
