namespace Engine.UI;

/// <summary>Reads and replaces one component of a vector by layout axis.</summary>
public static class AxisVectorExtensions
{
    public static float Get(this Vector2 value, Axis axis) => axis == Axis.Horizontal ? value.X : value.Y;

    public static Vector2 With(this Vector2 value, Axis axis, float component) =>
        axis == Axis.Horizontal ? value with { X = component } : value with { Y = component };
}
