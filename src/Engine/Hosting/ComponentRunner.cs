namespace Engine;

/// <summary>Calls OnFirstRun and OnFrame on the components of the loaded scenes, in hierarchy order.</summary>
internal sealed class ComponentRunner
{
    private readonly SceneDirector scenes;
    private readonly List<Component> firstRunQueue = new();
    private readonly List<Component> frameBuffer = new();
    private readonly List<Component> startBuffer = new();
    private int collectedVersion = -1;
    private Scene? collectedActiveScene;

    public ComponentRunner(SceneDirector scenes)
    {
        this.scenes = scenes;
    }

    public void QueueFirstRun(Component component)
    {
        if (!component.FirstRunDone)
        {
            firstRunQueue.Add(component);
        }
    }

    /// <summary>OnFirstRun for components enabled since the last frame; those enabled meanwhile wait a frame.</summary>
    public void RunFirstRun()
    {
        startBuffer.Clear();
        startBuffer.AddRange(firstRunQueue);
        firstRunQueue.Clear();
        foreach (var component in startBuffer)
        {
            if (component.FirstRunDone || !component.IsActiveAndEnabled)
            {
                continue;
            }

            component.FirstRunDone = true;
            Hooks.Call(component, static c => c.OnFirstRun(), "OnFirstRun");
        }
    }

    /// <summary>
    /// OnFrame for every running component; ones added during the pass start next frame. The components are
    /// collected again only after the scenes' structure changed, not by walking every object each frame.
    /// </summary>
    public void RunFrame()
    {
        int version = SceneStructure.Version;
        if (version != collectedVersion || scenes.ActiveScene != collectedActiveScene)
        {
            frameBuffer.Clear();
            CollectRoots(scenes.PersistentScene);
            if (scenes.ActiveScene is { } active)
            {
                CollectRoots(active);
            }

            (collectedVersion, collectedActiveScene) = (version, scenes.ActiveScene);
        }

        for (int i = 0; i < frameBuffer.Count; i++)
        {
            var component = frameBuffer[i];
            if (component.IsActiveAndEnabled)
            {
                Hooks.Call(component, static c => c.OnFrame(), "OnFrame");
            }
        }
    }

    // Index loops: the lists are interfaces, whose enumerators would be allocated for every object of every frame.
    private void CollectRoots(Scene scene)
    {
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled && component.HasFrameHook && component.FirstRunDone)
            {
                frameBuffer.Add(component);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
