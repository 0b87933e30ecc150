namespace Engine;

/// <summary>
/// A template: a function that builds an object subtree. The subtree is built detached and configured
/// completely before it joins the scene, so its components' OnCreate sees every field set.
/// </summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> build;

    public Prefab(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>Builds a new copy under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var root = BuildDetached();
        if (parent is not null)
        {
            root.SetParent(parent);
        }
        else
        {
            SceneManager.ActiveScene?.AddRoot(root);
        }

        return root;
    }

    /// <summary>Builds a copy and returns its component of type T (which the template must add).</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Prefab '{Name}' has no {typeof(T).Name} on its root.");

    /// <summary>Builds a copy that belongs to no scene yet.</summary>
    public SceneObject BuildDetached()
    {
        var root = new SceneObject(Name);
        build(root);
        return root;
    }
}
