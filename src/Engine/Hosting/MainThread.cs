namespace Engine;

/// <summary>Static access to the running host's main-thread queue.</summary>
public static class MainThread
{
    /// <summary>Runs the action on the main thread at the start of the next frame; dropped when no host runs.</summary>
    public static void Post(Action action) => EngineHost.Current?.MainThread.Post(action);

    /// <summary>Awaited from any thread, resumes on the main thread at the start of the next frame.</summary>
    public static NextFrameAwaitable NextFrame() => new(EngineHost.Current?.MainThread);

    public static bool IsCurrent => EngineHost.Current?.MainThread.IsMainThread ?? false;
}
