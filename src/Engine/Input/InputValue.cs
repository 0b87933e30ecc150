using NumericsQuaternion = System.Numerics.Quaternion;
using NumericsVector3 = System.Numerics.Vector3;
using NumericsVector4 = System.Numerics.Vector4;

namespace Engine.Input;

/// <summary>
/// A control's or an action's value: up to four components, unused ones zero. A value at rest has no kind
/// and reads as the default of any type.
/// </summary>
internal readonly record struct InputValue(InputControlType? Kind, NumericsVector4 Components)
{
    public static InputValue None => default;

    public float Magnitude => Components.Length();

    public static InputValue Scalar(InputControlType kind, float value) => new(kind, new NumericsVector4(value, 0, 0, 0));

    public static InputValue FromVector2(Vector2 value) => new(InputControlType.Vector2, new NumericsVector4(value.X, value.Y, 0, 0));

    public static InputValue FromVector3(NumericsVector3 value) => new(InputControlType.Vector3, new NumericsVector4(value, 0));

    public static InputValue FromQuaternion(NumericsQuaternion value) =>
        new(InputControlType.Quaternion, new NumericsVector4(value.X, value.Y, value.Z, value.W));

    /// <summary>The same kind with other components (what processors produce).</summary>
    public InputValue With(NumericsVector4 components) => this with { Components = components };

    /// <summary>True when the components are equal; a kind alone makes no difference.</summary>
    public bool SameAs(InputValue other) => Components == other.Components;

    /// <summary>
    /// Reads the value as <typeparamref name="T"/>: bool (magnitude at or past the press point), float
    /// (buttons and axes), <see cref="Vector2"/>, System.Numerics Vector3 or Quaternion.
    /// </summary>
    /// <exception cref="InvalidOperationException">The value is of another kind.</exception>
    public T Read<T>(float pressPoint, string owner) where T : struct
    {
        if (typeof(T) == typeof(bool))
        {
            return (T)(object)(Magnitude >= pressPoint);
        }

        if (Kind is null)
        {
            return default;
        }

        // (T)(object) on a type the branch has just checked is free for value types: nothing is boxed.
        switch (Kind)
        {
            case InputControlType.Button or InputControlType.Axis when typeof(T) == typeof(float):
                return (T)(object)Components.X;
            case InputControlType.Vector2 when typeof(T) == typeof(Vector2):
                return (T)(object)new Vector2(Components.X, Components.Y);
            case InputControlType.Vector3 when typeof(T) == typeof(NumericsVector3):
                return (T)(object)new NumericsVector3(Components.X, Components.Y, Components.Z);
            case InputControlType.Quaternion when typeof(T) == typeof(NumericsQuaternion):
                return (T)(object)new NumericsQuaternion(Components.X, Components.Y, Components.Z, Components.W);
            default:
                throw new InvalidOperationException($"{owner} holds a {Kind} value, which cannot be read as {typeof(T).Name}.");
        }
    }

    public override string ToString() => Kind switch
    {
        null => "rest",
        InputControlType.Button or InputControlType.Axis => $"{Components.X:0.###}",
        InputControlType.Vector2 => $"({Components.X:0.###}, {Components.Y:0.###})",
        InputControlType.Vector3 => $"({Components.X:0.###}, {Components.Y:0.###}, {Components.Z:0.###})",
        _ => $"({Components.X:0.###}, {Components.Y:0.###}, {Components.Z:0.###}, {Components.W:0.###})",
    };
}
