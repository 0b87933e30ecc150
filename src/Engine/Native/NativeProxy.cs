using System.Reflection;

namespace Engine;

/// <summary>
/// Game code implementing an interface of a native library: handed to a native method, it arrives there
/// as an object of that interface, and each call of an interface method runs the public method of the
/// same name on the subclass, with objects as <see cref="NativeObject"/> handles. Calls come on the
/// native library's threads.
/// </summary>
public abstract class NativeProxy
{
    protected NativeProxy(string interfaceName)
    {
        ArgumentNullException.ThrowIfNull(interfaceName);
        InterfaceName = interfaceName;
    }

    /// <summary>The full name of the native interface this proxy implements.</summary>
    public string InterfaceName { get; }

    /// <summary>Runs the subclass's method named like the interface method; a name it lacks does nothing.</summary>
    public virtual object? Invoke(string methodName, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var method = GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(candidate => candidate.Name == methodName && candidate.GetParameters().Length == args.Length);
        return method?.Invoke(this, args);
    }
}
