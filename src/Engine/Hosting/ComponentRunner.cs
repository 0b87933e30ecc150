namespace Engine;

/// <summary>Calls OnFirstRun and OnFrame on the components of the loaded scenes, in hierarchy order.</summary>
internal sealed class ComponentRunner
{
    private readonly SceneDirector scenes;
    private readonly List<Component> firstRunQueue = new();
    private readonly List<Component> frameBuffer = new();
    private readonly List<Component> startBuffer = new();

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

    /// <summary>OnFrame for every running component; ones added during the pass start next frame.</summary>
    public void RunFrame()
    {
        frameBuffer.Clear();
        foreach (var scene in scenes.LoadedScenes)
        {
            foreach (var root in scene.RootList)
            {
                Collect(root);
            }
        }

        foreach (var component in frameBuffer)
        {
            if (component.IsActiveAndEnabled)
            {
                Hooks.Call(component, static c => c.OnFrame(), "OnFrame");
            }
        }
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component.IsActiveAndEnabled && component.FirstRunDone)
            {
                frameBuffer.Add(component);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }
}
