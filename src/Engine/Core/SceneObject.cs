namespace Engine;

/// <summary>
/// A node of a scene's object tree: a name, a tag, an active flag, ordered children and components.
/// A new object is detached: its components get no hooks until it joins a loaded scene, so a prefab
/// can build and configure a whole subtree before any of it runs.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>Creates a detached object; attach it with <see cref="SetParent"/> or <see cref="Scene.AddRoot"/>.</summary>
    public SceneObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The scene this object belongs to, or null while detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>
    /// Creates an object under <paramref name="parent"/>, or as a root of the active scene when the parent is
    /// null; its components run as soon as they are added.
    /// </summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        if (parent is not null)
        {
            created.SetParent(parent);
        }
        else
        {
            SceneManager.ActiveScene?.AddRoot(created);
        }

        return created;
    }

    /// <summary>Moves this object's root into the scene that survives scene loads.</summary>
    public void PersistAcrossScenes()
    {
        var root = Root;
        var persistent = EngineHost.RequireCurrent().Scenes.PersistentScene;
        if (root.Scene != persistent)
        {
            persistent.AddRoot(root);
        }
    }

    /// <summary>Finds an object by a path of names from a root of a loaded scene: "Canvas/Panel/Button".</summary>
    public static SceneObject? Find(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var manager = EngineHost.Current?.Scenes;
        if (manager is null)
        {
            return null;
        }

        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in manager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name != rootName)
                {
                    continue;
                }

                var found = slash < 0 ? root : root.FindChild(path[(slash + 1)..]);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of type T in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        var manager = EngineHost.Current?.Scenes;
        if (manager is null)
        {
            return found;
        }

        foreach (var scene in manager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                root.CollectComponentsInChildren(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>The first component of type T in the loaded scenes, or null; the search stops at the first match.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var manager = EngineHost.Current?.Scenes;
        if (manager is null)
        {
            return null;
        }

        foreach (var scene in manager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.FindFirstInChildren<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Destroys a scene object (with its subtree) or a component at the end of the frame; outside a
    /// running host it happens at once. Destroying twice is harmless.
    /// </summary>
    public static void Destroy(EngineObject? target)
    {
        if (!IsAlive(target))
        {
            return;
        }

        var host = EngineHost.Current;
        if (host is null)
        {
            DestroyImmediate(target);
            return;
        }

        host.Destroys.Enqueue(target);
    }

    /// <summary>Destroys at once; prefer <see cref="Destroy"/> inside a frame.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case SceneObject sceneObject when IsAlive(sceneObject):
                sceneObject.DestroyNow();
                break;
            case Component component when IsAlive(component):
                component.SceneObject.DestroyComponentNow(component);
                break;
        }
    }

    public override string ToString() => Name;
}
