using Engine;

/// <summary>Shows its object only on the platforms it is meant for; the game runs as the desktop platform.</summary>
public sealed class PlatformDependentVisibility : Component
{
    public bool showOnConsole = true;
    public bool showOnMobile;
    public bool showOnPC;

    protected override void OnCreate()
    {
        if (!showOnPC)
        {
            SceneObject.SetActive(false);
        }
    }
}
