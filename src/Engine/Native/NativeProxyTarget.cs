/*
 * Builds an object of a native interface at run time: Implement creates and wires it, then each
 * interface call reaches Invoke, which converts the arguments through the bridge and forwards them
 * by method name.
 */
using System.Reflection;

namespace Engine;

/// <summary>The native side of a <see cref="NativeProxy"/>: an implementation of the native interface that forwards every call.</summary>
public class NativeProxyTarget : DispatchProxy
{
    private NativeBridge? bridge;

    internal NativeProxy Proxy { get; private set; } = null!;

    internal static object Implement(Type interfaceType, NativeProxy proxy, NativeBridge bridge)
    {
        if (!interfaceType.IsInterface)
        {
            throw new NativeException(interfaceType.FullName + " is not an interface");
        }

        // Create runs the parameterless constructor, so the proxy and bridge must be set
        // afterwards, before the object is returned and can be called.
        var target = Create(interfaceType, typeof(NativeProxyTarget));
        var forwarder = (NativeProxyTarget)target;
        forwarder.Proxy = proxy;
        forwarder.bridge = bridge;
        return target;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        // Null becomes an empty array because NativeProxy.Invoke rejects null and matches methods
        // by argument count.
        var gameArgs = (args ?? []).Select(arg => bridge!.FromNative(arg)).ToArray();
        return Proxy.Invoke(targetMethod.Name, gameArgs);
    }
}
