namespace Engine;

/// <summary>
/// A handle on an object of a native library: its methods are called and its fields read by name, with
/// plain arguments. Results that are objects come back as handles, plain values as they are.
/// </summary>
public sealed class NativeObject
{
    private readonly NativeBridge bridge;

    internal NativeObject(NativeBridge bridge, object target)
    {
        this.bridge = bridge;
        Target = target;
    }

    /// <summary>A new object of the named class, made on the running host's bridge.</summary>
    public NativeObject(string className, params object?[] args)
    {
        bridge = NativeBridge.Current ?? throw new InvalidOperationException("No engine host is running.");
        Target = bridge.CreateObject(className, args);
    }

    internal object Target { get; }

    /// <summary>The full name of the object's class.</summary>
    public string ClassName => Target.GetType().FullName ?? Target.GetType().Name;

    /// <summary>Calls a method for its effect.</summary>
    public void Call(string methodName, params object?[] args) => bridge.Invoke(Target.GetType(), Target, methodName, args);

    /// <summary>Calls a method and answers its result as <typeparamref name="T"/> (a handle, a string or a plain value).</summary>
    public T? Call<T>(string methodName, params object?[] args) => NativeValue.As<T>(bridge.Invoke(Target.GetType(), Target, methodName, args));

    /// <summary>Reads a field as <typeparamref name="T"/>; a missing value reads as default.</summary>
    public T? Get<T>(string fieldName) => NativeValue.As<T>(bridge.ReadField(Target.GetType(), Target, fieldName));

    /// <summary>True when the object has a public field or property of that name.</summary>
    public bool HasField(string fieldName) =>
        Target.GetType().GetField(fieldName) is not null || Target.GetType().GetProperty(fieldName) is not null;

    public override string ToString() => Target.ToString() ?? ClassName;
}
