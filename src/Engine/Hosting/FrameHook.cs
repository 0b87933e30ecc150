using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which component types have an every-frame hook of their own: the rest need not be called each frame.</summary>
internal static class FrameHook
{
    private static readonly ConcurrentDictionary<Type, bool> Overridden = new();

    public static bool IsOverridden(Type componentType) =>
        Overridden.GetOrAdd(componentType, static type =>
            type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
