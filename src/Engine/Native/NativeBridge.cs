using System.Reflection;
using Engine.Native;

namespace Engine;

/// <summary>
/// The host's bridge to native libraries: creates their objects by class name, finds their classes for
/// static members, and turns values crossing the bridge into their other side's form: native objects
/// into <see cref="NativeObject"/> handles, <see cref="NativeProxy"/> objects into implementations of the
/// native interfaces they name. Strings, numbers, booleans and arrays of them cross as they are.
/// Safe to use from any thread.
/// </summary>
public sealed class NativeBridge : IEngineSubsystem
{
    private readonly List<Assembly> libraries = [typeof(NativeBridge).Assembly];

    /// <summary>The running host's bridge; null when no host runs.</summary>
    public static NativeBridge? Current => EngineHost.Current?.GetSubsystem<NativeBridge>();

    /// <summary>The host activity native libraries are started with.</summary>
    public PlayerActivity Activity { get; private set; } = null!;

    public void Attach(EngineHost engineHost)
    {
        libraries.AddRange(engineHost.Options.NativeLibraries);
        Activity = new PlayerActivity(new ApplicationContext(engineHost.DataFolderPath, engineHost.Options.PlatformMetaData));
    }

    /// <summary>The class of that name in the engine or a native library.</summary>
    /// <exception cref="NativeException">No library has it.</exception>
    public Type FindClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        foreach (var library in libraries)
        {
            if (library.GetType(className) is { } type)
            {
                return type;
            }
        }

        throw new NativeException("ClassNotFoundException: " + className);
    }

    /// <summary>A new object of the class, made by the constructor that takes the arguments.</summary>
    public object CreateObject(string className, object?[] args)
    {
        var type = FindClass(className);
        var native = ToNativeArguments(args);
        foreach (var constructor in type.GetConstructors())
        {
            if (Accepts(constructor.GetParameters(), native))
            {
                return constructor.Invoke(native);
            }
        }

        throw new NativeException("NoSuchMethodError: " + className + ".<init> with " + args.Length + " arguments");
    }

    /// <summary>Calls the public method of that name whose parameters take the arguments; answers its result in the game's form.</summary>
    internal object? Invoke(Type type, object? target, string methodName, object?[] args)
    {
        var native = ToNativeArguments(args);
        var flags = BindingFlags.Public | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        foreach (var method in type.GetMethods(flags))
        {
            if (method.Name == methodName && Accepts(method.GetParameters(), native))
            {
                try
                {
                    return FromNative(method.Invoke(target, native));
                }
                catch (TargetInvocationException thrown) when (thrown.InnerException is { } inner)
                {
                    throw new NativeException(inner.GetType().Name + " in " + type.FullName + "." + methodName + ": " + inner.Message, inner);
                }
            }
        }

        throw new NativeException("NoSuchMethodError: " + type.FullName + "." + methodName + " with " + args.Length + " arguments");
    }

    /// <summary>The public field (or property) of that name, in the game's form.</summary>
    internal object? ReadField(Type type, object? target, string fieldName)
    {
        var flags = BindingFlags.Public | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        if (type.GetField(fieldName, flags) is { } field)
        {
            return FromNative(field.GetValue(target));
        }

        if (type.GetProperty(fieldName, flags) is { } property)
        {
            return FromNative(property.GetValue(target));
        }

        throw new NativeException("NoSuchFieldError: " + type.FullName + "." + fieldName);
    }

    /// <summary>A native value as the game sees it: plain values as they are, objects behind a handle.</summary>
    internal object? FromNative(object? value) => value switch
    {
        null => null,
        string or bool or int or long or float or double or short or byte or char => value,
        Array array when array.GetType().GetElementType() is { IsPrimitive: true } || array is string[] => array,
        NativeProxyTarget proxy => proxy.Proxy,
        _ => new NativeObject(this, value),
    };

    private object?[] ToNativeArguments(object?[] args) => args.Select(ToNative).ToArray();

    private object? ToNative(object? value) => value switch
    {
        NativeObject handle => handle.Target,
        NativeProxy proxy => NativeProxyTarget.Implement(FindClass(proxy.InterfaceName), proxy, this),
        _ => value,
    };

    private static bool Accepts(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length)
        {
            return false;
        }

        for (int i = 0; i < args.Length; i++)
        {
            var wanted = parameters[i].ParameterType;
            bool fits = args[i] is null ? !wanted.IsValueType || Nullable.GetUnderlyingType(wanted) is not null : wanted.IsInstanceOfType(args[i]);
            if (!fits)
            {
                return false;
            }
        }

        return true;
    }
}
