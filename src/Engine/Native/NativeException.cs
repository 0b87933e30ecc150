namespace Engine;

/// <summary>A call across the native bridge failed: no such class, method or field, or the native code threw.</summary>
public sealed class NativeException : Exception
{
    public NativeException(string message)
        : base(message)
    {
    }

    public NativeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
