namespace Engine;

/// <summary>An asynchronous scene load; it completes on a later frame than the one that asked.</summary>
public sealed class SceneLoadOperation
{
    private readonly List<Action<SceneLoadOperation>> callbacks = new();

    internal SceneLoadOperation(string sceneName, int buildIndex, int requestedFrame)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    public int BuildIndex { get; }

    internal int RequestedFrame { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 until the scene has been built, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Runs the callback when the load is done (at once when it already is).</summary>
    public void OnCompleted(Action<SceneLoadOperation> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsDone)
        {
            callback(this);
        }
        else
        {
            callbacks.Add(callback);
        }
    }

    internal void Complete()
    {
        IsDone = true;
        foreach (var callback in callbacks)
        {
            try
            {
                callback(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Scene load callback of '{SceneName}'");
            }
        }

        callbacks.Clear();
    }
}
