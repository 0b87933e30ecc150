namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects in order.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the scene catalogue; -1 for the scene of persistent objects.</summary>
    public int BuildIndex { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>True while its builder runs; components wait until building ends.</summary>
    internal bool IsBuilding { get; set; }

    internal List<SceneObject> RootList { get; } = new();

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Creates a root object in this scene.</summary>
    public SceneObject CreateRoot(string name)
    {
        var root = new SceneObject(name);
        AddRoot(root);
        return root;
    }

    /// <summary>Makes an object (detached, or from elsewhere) a root of this scene, last in order.</summary>
    public void AddRoot(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AttachAsRoot(this);
    }

    /// <summary>The first root with the name, or null.</summary>
    public SceneObject? FindRoot(string name) => RootList.FirstOrDefault(root => root.Name == name);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
