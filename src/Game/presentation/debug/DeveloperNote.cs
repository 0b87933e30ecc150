using Engine;

/// <summary>A note for whoever builds the scene; it removes itself when created, so the game never carries it.</summary>
public sealed class DeveloperNote : Component
{
    public string note = string.Empty;

    protected override void OnCreate() => Destroy(this);
}
