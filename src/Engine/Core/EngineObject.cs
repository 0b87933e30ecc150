using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of scene objects and components. Once its destruction has been carried out (at the end of the
/// frame it was asked for) it compares equal to null, so code that kept a reference can ask <c>x != null</c>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed; it then reads as null.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a reference to an object that has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        bool leftAlive = IsAlive(left);
        bool rightAlive = IsAlive(right);
        if (!leftAlive || !rightAlive)
        {
            return leftAlive == rightAlive;
        }

        return ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public static implicit operator bool([NotNullWhen(true)] EngineObject? value) => IsAlive(value);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
