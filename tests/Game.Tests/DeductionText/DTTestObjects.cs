using Engine;

/// <summary>Objects configured before they join the scene, as a scene builder makes them.</summary>
public static class DTTestObjects
{
    public static T Detached<T>(string name)
        where T : Component, new() => new SceneObject(name).AddComponent<T>();
}
