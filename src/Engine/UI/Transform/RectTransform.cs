namespace Engine.UI;

/// <summary>
/// The layout rectangle of a user-interface object, relative to its parent's rectangle.
/// <para>
/// Coordinates: every space has y up. World space is screen pixels with the origin at the bottom-left corner
/// of the screen (the pointer's coordinates); a canvas maps its own units onto it with its scale factor.
/// Local space of a rectangle has its origin at the pivot. Anchors and pivot are fractions of the parent's
/// rectangle and of this one: (0, 0) bottom-left, (1, 1) top-right. World corners are in the order
/// bottom-left, top-left, top-right, bottom-right.
/// </para>
/// <para>
/// The rectangle's size is (anchorMax - anchorMin) x parent size + <see cref="SizeDelta"/>; its pivot sits at
/// the anchors' reference point (the anchors interpolated by the pivot) plus <see cref="AnchoredPosition"/>.
/// A rectangle without a parent rectangle that carries a <see cref="Canvas"/> covers the screen.
/// Changing a size marks the layout dirty; it is recomputed before drawing (or at once on request).
/// </para>
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = Vector2.Half;
    private Vector2 anchorMax = Vector2.Half;
    private Vector2 pivot = Vector2.Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    // What the reading in progress (see TransformReading) has computed already.
    private System.Numerics.Matrix3x2 world;
    private int worldReading;
    private Vector2 size;
    private int sizeReading;
    private RectTransform? parent;
    private int parentReading;

    /// <summary>The rectangle of the parent object, or null for a top rectangle.</summary>
    public RectTransform? Parent
    {
        get
        {
            int reading = TransformReading.Current;
            if (reading == 0 || parentReading != reading)
            {
                (parent, parentReading) = (SceneObject.Parent?.GetComponent<RectTransform>(), reading);
            }

            return parent;
        }
    }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetShape(value, anchorMax, pivot, sizeDelta);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetShape(anchorMin, value, pivot, sizeDelta);
    }

    /// <summary>The point the rectangle is positioned, rotated and scaled around, as a fraction of itself.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetShape(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>Size beyond the part spanned by the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetShape(anchorMin, anchorMax, pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    /// <summary>The rectangle in its own local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize();
            var origin = ScreenCanvas is null ? pivot : Vector2.Half;
            return new Rect(-origin.X * size.X, -origin.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height of <see cref="Rect"/>; setting keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => ComputeSize();
        set => SizeDelta = value - Vector2.Scale(ParentSize(), anchorMax - anchorMin);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = sizeDelta - offset;
            anchoredPosition += Vector2.Scale(offset, Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = sizeDelta + offset;
            anchoredPosition += Vector2.Scale(offset, pivot);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var current = Size;
        Size = axis == Axis.Horizontal ? current with { X = size } : current with { Y = size };
    }

    /// <summary>Sets anchors, pivot and size delta at once, marking the layout dirty once if the size changed.</summary>
    public void SetShape(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        if (newAnchorMin == anchorMin && newAnchorMax == anchorMax && newPivot == pivot && newSizeDelta == sizeDelta)
        {
            return;
        }

        var oldSize = ComputeSize();
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        if (ComputeSize() != oldSize)
        {
            OnSizeChanged();
        }
    }

    internal Vector2 ComputeSize()
    {
        int reading = TransformReading.Current;
        if (reading != 0 && sizeReading == reading)
        {
            return size;
        }

        var computed = ScreenCanvas is { } canvas
            ? Screen.SafeArea.Size / canvas.ScaleFactor
            : Vector2.Scale(ParentSize(), anchorMax - anchorMin) + sizeDelta;
        (size, sizeReading) = (computed, reading);
        return computed;
    }

    private Vector2 ParentSize() => Parent?.ComputeSize() ?? Vector2.Zero;

    /// <summary>The canvas this rectangle stands for when it is a top rectangle that fills the screen's safe area.</summary>
    private Canvas? ScreenCanvas => Parent is null ? SceneObject.GetComponent<Canvas>() : null;
}
