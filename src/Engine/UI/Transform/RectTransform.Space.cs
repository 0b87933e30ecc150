using Matrix = System.Numerics.Matrix3x2;
using NumericVector = System.Numerics.Vector2;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>Position of the pivot in the parent's local space (or in world space for a top rectangle, whose pivot is the safe area's centre).</summary>
    public Vector2 LocalPosition
    {
        get => ScreenCanvas is null ? AnchorReferencePoint() + anchoredPosition : Screen.SafeArea.Center;
        set => anchoredPosition = value - AnchorReferencePoint();
    }

    /// <summary>Position of the pivot in world space (screen pixels, y up).</summary>
    public Vector2 Position
    {
        get => TransformPoint(Vector2.Zero);
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    /// <summary>Rotation in world space in degrees, counter-clockwise (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0f);
        set => localRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>Scale in world space (the product of the chain's scales).</summary>
    public Vector2 LossyScale => Vector2.Scale(EffectiveLocalScale, Parent?.LossyScale ?? Vector2.One);

    /// <summary>Maps a point of this rectangle's local space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => From(NumericVector.Transform(To(local), LocalToWorldMatrix()));

    /// <summary>Maps a world point into this rectangle's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) => From(NumericVector.Transform(To(world), WorldToLocalMatrix()));

    /// <summary>Maps a direction (no translation) from local to world space.</summary>
    public Vector2 TransformVector(Vector2 local) => From(NumericVector.TransformNormal(To(local), LocalToWorldMatrix()));

    /// <summary>Maps a direction (no translation) from world to local space.</summary>
    public Vector2 InverseTransformVector(Vector2 world) => From(NumericVector.TransformNormal(To(world), WorldToLocalMatrix()));

    /// <summary>
    /// A movement on the screen (a pointer's delta) in the units of this rectangle's anchored position: its
    /// parent's space, with every scale above it (the canvas's included) taken out once.
    /// </summary>
    public Vector2 ScreenToAnchoredVector(Vector2 screenDelta) => Parent?.InverseTransformVector(screenDelta) ?? screenDelta;

    /// <summary>A screen point in this rectangle's local space (the screen is world space for every canvas).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint) => InverseTransformPoint(screenPoint);

    /// <summary>A local point of this rectangle on the screen.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => TransformPoint(local);

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Writes the four world corners (bottom-left, top-left, top-right, bottom-right) into <paramref name="corners"/>.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var rect = Rect;
        var matrix = LocalToWorldMatrix();
        corners[0] = From(NumericVector.Transform(new NumericVector(rect.XMin, rect.YMin), matrix));
        corners[1] = From(NumericVector.Transform(new NumericVector(rect.XMin, rect.YMax), matrix));
        corners[2] = From(NumericVector.Transform(new NumericVector(rect.XMax, rect.YMax), matrix));
        corners[3] = From(NumericVector.Transform(new NumericVector(rect.XMax, rect.YMin), matrix));
    }

    /// <summary>The axis-aligned bounds of the world corners (the screen rectangle).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return Engine.Rect.Bounding(corners);
        }
    }

    /// <summary>True when the screen point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = ScreenToLocalPoint(screenPoint);
        return float.IsFinite(local.X) && Rect.Contains(local);
    }

    /// <summary>Scale, rotation about the pivot, then translation to the local position.</summary>
    internal Matrix LocalMatrix()
    {
        var scale = EffectiveLocalScale;
        float rotation = ScreenCanvas is null ? localRotation : 0f;
        return Matrix.CreateScale(scale.X, scale.Y)
            * Matrix.CreateRotation(rotation * (MathF.PI / 180f))
            * Matrix.CreateTranslation(To(LocalPosition));
    }

    /// <summary>Starts a stretch that only reads rectangles: world matrices and sizes are computed once inside it.</summary>
    public static TransformReading FreezeForReading() => TransformReading.Begin();

    internal Matrix LocalToWorldMatrix()
    {
        int reading = TransformReading.Current;
        if (reading != 0 && worldReading == reading)
        {
            return world;
        }

        var matrix = LocalMatrix();
        if (Parent is { } parent)
        {
            matrix *= parent.LocalToWorldMatrix();
        }

        (world, worldReading) = (matrix, reading);
        return matrix;
    }

    internal Matrix WorldToLocalMatrix() =>
        Matrix.Invert(LocalToWorldMatrix(), out var inverse) ? inverse : new Matrix(float.NaN, 0, 0, float.NaN, float.NaN, float.NaN);

    private Vector2 EffectiveLocalScale => ScreenCanvas is { } canvas ? new Vector2(canvas.ScaleFactor, canvas.ScaleFactor) : localScale;

    private Vector2 AnchorReferencePoint()
    {
        if (Parent is not { } parent)
        {
            return Vector2.Zero;
        }

        var parentRect = parent.Rect;
        var minPoint = parentRect.Min + Vector2.Scale(parentRect.Size, anchorMin);
        var maxPoint = parentRect.Min + Vector2.Scale(parentRect.Size, anchorMax);
        return minPoint + Vector2.Scale(maxPoint - minPoint, pivot);
    }

    private static NumericVector To(Vector2 value) => new(value.X, value.Y);

    private static Vector2 From(NumericVector value) => new(value.X, value.Y);
}
