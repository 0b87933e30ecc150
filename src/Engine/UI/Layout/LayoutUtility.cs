namespace Engine.UI;

/// <summary>Reads the layout sizes of a rectangle from its layout elements.</summary>
public static class LayoutUtility
{
    /// <summary>The minimum size along an axis (0 without an opinion).</summary>
    public static float GetMinSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>The preferred size along an axis, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    /// <summary>The flexible size along an axis (0 without an opinion).</summary>
    public static float GetFlexibleSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.MinWidth, 0);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.MinHeight, 0);

    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), GetLayoutProperty(rect, static e => e.PreferredWidth, 0));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), GetLayoutProperty(rect, static e => e.PreferredHeight, 0));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.FlexibleWidth, 0);

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.FlexibleHeight, 0);

    /// <summary>
    /// The value of the active layout elements of the object: the highest priority with a value of 0 or more
    /// wins, and among equal priorities the largest value; <paramref name="fallback"/> when none has one.
    /// </summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(property);
        float result = fallback;
        int bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ILayoutElement element || !IsActive(component))
            {
                continue;
            }

            float value = property(element);
            if (value < 0)
            {
                continue;
            }

            if (element.LayoutPriority > bestPriority)
            {
                bestPriority = element.LayoutPriority;
                result = value;
            }
            else if (element.LayoutPriority == bestPriority && value > result)
            {
                result = value;
            }
        }

        return result;
    }

    /// <summary>True when the object takes part in its parent's layout group (active and not ignoring layout).</summary>
    public static bool TakesPartInLayout(RectTransform rect)
    {
        if (!rect.SceneObject.ActiveInHierarchy || rect.IsDestroyed)
        {
            return false;
        }

        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ILayoutIgnorer { IgnoreLayout: true } && IsActive(component))
            {
                return false;
            }
        }

        return true;
    }

    internal static bool IsActive(Component component) =>
        component.Enabled && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy;

    internal static bool HasActiveGroup(RectTransform rect) => HasActive<ILayoutGroup>(rect);

    internal static bool HasController(RectTransform rect) => HasActive<ILayoutController>(rect);

    internal static bool HasLayoutComponent(RectTransform rect) => HasActive<ILayoutController>(rect) || HasActive<ILayoutElement>(rect);

    private static bool HasActive<T>(RectTransform rect) where T : class
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T && IsActive(component))
            {
                return true;
            }
        }

        return false;
    }
}
