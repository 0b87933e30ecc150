using Matrix = System.Numerics.Matrix3x2;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>
    /// Moves this object under <paramref name="parent"/> (last among its children, or at <paramref name="index"/>).
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale stay and the local values
    /// are recomputed; without it the local layout (anchors, anchored position, size, scale) stays.
    /// </summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = true, int index = -1) =>
        SetParent(parent?.SceneObject, worldPositionStays, index);

    /// <summary>As <see cref="SetParent(RectTransform?, bool, int)"/> with a parent object (null: a scene root).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true, int index = -1)
    {
        if (!worldPositionStays)
        {
            SceneObject.SetParent(parent, index);
            return;
        }

        var world = LocalToWorldMatrix();
        SceneObject.SetParent(parent, index);
        var parentWorld = Parent?.LocalToWorldMatrix() ?? Matrix.Identity;
        if (!Matrix.Invert(parentWorld, out var inverseParent))
        {
            return;
        }

        var local = world * inverseParent;
        float scaleX = MathF.Sqrt((local.M11 * local.M11) + (local.M12 * local.M12));
        float determinant = (local.M11 * local.M22) - (local.M12 * local.M21);
        float scaleY = (scaleX > 0 ? determinant / scaleX : MathF.Sqrt((local.M21 * local.M21) + (local.M22 * local.M22)));
        localScale = new Vector2(scaleX, scaleY);
        localRotation = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        LocalPosition = new Vector2(local.M31, local.M32);
    }

    /// <summary>Index among the parent's children; also the drawing order among siblings.</summary>
    public int SiblingIndex
    {
        get => SceneObject.SiblingIndex;
        set => SceneObject.SiblingIndex = value;
    }

    /// <summary>Draws first among its siblings (under them).</summary>
    public void SetAsFirstSibling() => SceneObject.SetAsFirstSibling();

    /// <summary>Draws last among its siblings (over them).</summary>
    public void SetAsLastSibling() => SceneObject.SetAsLastSibling();

    public int ChildCount => SceneObject.ChildCount;

    /// <summary>The rectangle of the child at <paramref name="index"/>, or null when that child has none.</summary>
    public RectTransform? GetChild(int index) => SceneObject.GetChild(index).GetComponent<RectTransform>();

    protected internal override void OnEnable() => MarkParentLayout();

    protected internal override void OnDisable() => MarkParentLayout();

    protected internal override void OnParentChanged() => OnSizeChanged();

    protected internal override void OnChildrenChanged() => LayoutRebuilder.MarkLayoutForRebuild(this);

    private void MarkParentLayout()
    {
        if (Parent is { } parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }

    /// <summary>The size changed: the layout around this rectangle and below it (where children stretch) is dirty.</summary>
    internal void NotifySizeChanged() => OnSizeChanged();

    private void OnSizeChanged()
    {
        if (EngineHost.Current?.GetSubsystem<LayoutSystem>() is not { } layout)
        {
            return;
        }

        layout.MarkResized(this);
        MarkStretchedChildren(layout, this);
    }

    private static void MarkStretchedChildren(LayoutSystem layout, RectTransform parent)
    {
        foreach (var child in parent.SceneObject.Children)
        {
            if (child.GetComponent<RectTransform>() is not { } rect || (rect.anchorMin.X == rect.anchorMax.X && rect.anchorMin.Y == rect.anchorMax.Y))
            {
                continue;
            }

            if (LayoutUtility.HasLayoutComponent(rect))
            {
                layout.MarkForRebuild(rect);
            }

            MarkStretchedChildren(layout, rect);
        }
    }
}
