namespace Engine;

/// <summary>A class of a native library or of the engine, for its static fields and methods.</summary>
public sealed class NativeClass
{
    private readonly NativeBridge bridge;
    private readonly Type type;

    public NativeClass(string className)
    {
        bridge = NativeBridge.Current ?? throw new InvalidOperationException("No engine host is running.");
        type = bridge.FindClass(className);
    }

    public T? GetStatic<T>(string fieldName) => NativeValue.As<T>(bridge.ReadField(type, null, fieldName));

    public T? CallStatic<T>(string methodName, params object?[] args) => NativeValue.As<T>(bridge.Invoke(type, null, methodName, args));
}
