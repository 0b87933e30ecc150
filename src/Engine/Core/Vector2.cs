namespace Engine;

/// <summary>A 2-D vector of floats: points, sizes, offsets and stick values.</summary>
public readonly record struct Vector2(float X, float Y)
{
    public static Vector2 Zero => default;

    public static Vector2 One => new(1, 1);

    public static Vector2 Half => new(0.5f, 0.5f);

    public float Length => MathF.Sqrt((X * X) + (Y * Y));

    public float LengthSquared => (X * X) + (Y * Y);

    /// <summary>The same direction with length 1, or zero for the zero vector.</summary>
    public Vector2 Normalized => Length > 0 ? this / Length : Zero;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    public static Vector2 operator *(Vector2 a, float k) => new(a.X * k, a.Y * k);

    public static Vector2 operator *(float k, Vector2 a) => new(a.X * k, a.Y * k);

    public static Vector2 operator /(Vector2 a, float k) => new(a.X / k, a.Y / k);

    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static float Dot(Vector2 a, Vector2 b) => (a.X * b.X) + (a.Y * b.Y);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    /// <summary>Linear interpolation; <paramref name="t"/> is not clamped.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>True when both components differ by at most <paramref name="tolerance"/>.</summary>
    public bool ApproximatelyEquals(Vector2 other, float tolerance = 1e-4f) =>
        MathF.Abs(X - other.X) <= tolerance && MathF.Abs(Y - other.Y) <= tolerance;

    public override string ToString() => $"({X:0.###}, {Y:0.###})";
}
