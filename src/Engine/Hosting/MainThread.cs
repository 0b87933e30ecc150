namespace Engine;

/// <summary>Static access to the running host's main-thread queue.</summary>
public static class MainThread
{
    /// <summary>Runs the action on the main thread at the start of the next frame; dropped when no host runs.</summary>
    public static void Post(Action action) => EngineHost.Current?.MainThread.Post(action);

    public static bool IsCurrent => EngineHost.Current?.MainThread.IsMainThread ?? false;
}
