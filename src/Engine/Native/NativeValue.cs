using System.Globalization;

namespace Engine;

/// <summary>Turns a value that crossed the bridge into the type the caller asks for.</summary>
internal static class NativeValue
{
    public static T? As<T>(object? value)
    {
        if (value is null)
        {
            return default;
        }

        if (value is T typed)
        {
            return typed;
        }

        var wanted = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (value is IConvertible && wanted.IsPrimitive)
        {
            return (T)Convert.ChangeType(value, wanted, CultureInfo.InvariantCulture);
        }

        throw new NativeException("ClassCastException: " + value.GetType().Name + " is not " + typeof(T).Name);
    }
}
