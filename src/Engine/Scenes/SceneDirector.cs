namespace Engine;

/// <summary>
/// Owns the loaded scene and the scene of persistent objects, and carries out scene loads. A load asked
/// during a frame happens at the end of that frame (after deferred destroys); an asynchronous load at the
/// end of a later frame. Loading replaces the active scene; persistent objects stay.
/// </summary>
public sealed class SceneDirector
{
    private readonly EngineHost host;
    private readonly List<SceneLoadOperation> pending = new();

    internal SceneDirector(EngineHost host)
    {
        this.host = host;
        PersistentScene = new Scene("PersistAcrossScenes", -1);
    }

    public SceneCatalogue Catalogue { get; } = new();

    /// <summary>The scene most recently loaded, or null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Holds the roots of objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The persistent scene first, then the active one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return PersistentScene;
            if (ActiveScene is not null)
            {
                yield return ActiveScene;
            }
        }
    }

    /// <summary>Raised after a scene has been built and its objects have run OnCreate and OnEnable.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Loads a scene: at once outside a frame, else at the end of the current frame.</summary>
    public void LoadScene(string name) => Request(name, async: false);

    public void LoadScene(int buildIndex) => Request(NameOf(buildIndex), async: false);

    /// <summary>Loads a scene at the end of a later frame; the operation reports completion.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name) => Request(name, async: true);

    public SceneLoadOperation? LoadSceneAsync(int buildIndex) => Request(NameOf(buildIndex), async: true);

    private string NameOf(int buildIndex) => Catalogue.NameAt(buildIndex) ?? $"#{buildIndex}";

    private SceneLoadOperation? Request(string name, bool async)
    {
        int index = Catalogue.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the scene catalogue");
            return null;
        }

        var operation = new SceneLoadOperation(name, index, async ? host.Time.FrameCount : -1);
        if (!async && !host.InFrame)
        {
            Load(operation);
            return operation;
        }

        pending.Add(operation);
        return operation;
    }

    /// <summary>Carries out the loads that are due; the last one asked wins, the others complete with it.</summary>
    internal void ProcessPending()
    {
        int frame = host.Time.FrameCount;
        if (AnyDue(frame))
        {
            LoadDue(frame);
        }
    }

    // Apart from the every-frame check: the closure that captures the frame would be made on entry, every frame.
    private void LoadDue(int frame)
    {
        var due = pending.Where(op => op.RequestedFrame < frame).ToList();
        if (due.Count == 0)
        {
            return;
        }

        pending.RemoveAll(due.Contains);
        Load(due[^1]);
        foreach (var superseded in due.Take(due.Count - 1))
        {
            superseded.Complete();
        }
    }

    // Asked every frame: an index loop, so a frame with nothing to load allocates nothing.
    private bool AnyDue(int frame)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].RequestedFrame < frame)
            {
                return true;
            }
        }

        return false;
    }

    private void Load(SceneLoadOperation operation)
    {
        Unload(ActiveScene);
        var scene = new Scene(operation.SceneName, operation.BuildIndex) { IsBuilding = true };
        ActiveScene = scene;
        try
        {
            Catalogue.BuilderAt(operation.BuildIndex)(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Building scene '{scene.Name}'");
        }

        scene.IsBuilding = false;
        foreach (var root in scene.RootList.ToArray())
        {
            root.RefreshSubtree();
        }

        Log.Info($"Scene loaded: {scene.Name}");
        operation.Complete();
        SceneLoaded?.Invoke(scene);
    }

    private static void Unload(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        foreach (var root in scene.RootList.ToArray())
        {
            SceneObject.DestroyImmediate(root);
        }

        scene.IsLoaded = false;
    }

    /// <summary>Destroys every object of every scene (the host shutting down).</summary>
    internal void UnloadAll()
    {
        Unload(ActiveScene);
        Unload(PersistentScene);
        ActiveScene = null;
    }
}
