namespace Engine;

/// <summary>
/// A counter that moves whenever the set or order of running components may have changed: a component enabled or
/// disabled, its first run done, an object moved in or out of a parent or the scene's roots, siblings reordered.
/// The frame loop keeps its list of every-frame hooks while it stands still. Shared by every host of the process:
/// another host's change costs only a rebuilt list.
/// </summary>
internal static class SceneStructure
{
    private static int version;

    public static int Version => Volatile.Read(ref version);

    public static void Changed() => Interlocked.Increment(ref version);
}
