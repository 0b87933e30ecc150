namespace Engine;

/// <summary>
/// An axis-aligned rectangle: <see cref="X"/>, <see cref="Y"/> is its minimum corner (bottom-left, y up).
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Zero => default;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>True when the two overlap with a positive area (touching edges do not count).</summary>
    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The common part; a zero-size rectangle when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        float xMin = MathF.Max(X, other.X);
        float yMin = MathF.Max(Y, other.Y);
        float xMax = MathF.Max(xMin, MathF.Min(XMax, other.XMax));
        float yMax = MathF.Max(yMin, MathF.Min(YMax, other.YMax));
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>The smallest rectangle that holds every point.</summary>
    public static Rect Bounding(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
        {
            return Zero;
        }

        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return FromMinMax(min, max);
    }

    public override string ToString() => $"(x {X:0.###}, y {Y:0.###}, w {Width:0.###}, h {Height:0.###})";
}
