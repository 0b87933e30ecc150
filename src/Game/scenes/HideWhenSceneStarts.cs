using Engine;

/// <summary>
/// Hides objects as the scene starts. The objects are built active so that every component in them is
/// created with the scene (listening for the notices that will show them); this component, on the scene's
/// last root, runs after all of them.
/// </summary>
public sealed class HideWhenSceneStarts : Component
{
    public List<SceneObject> targets = new();

    protected override void OnCreate()
    {
        foreach (var target in targets.Where(IsAlive))
        {
            target.SetActive(false);
        }
    }
}
