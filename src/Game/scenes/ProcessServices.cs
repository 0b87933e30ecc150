using Engine;

/// <summary>
/// The process-wide services a scenario scene needs. The start-up scene normally brings them; a scenario
/// scene opened on its own (from the command line, or in a test) creates the missing ones, which then
/// persist across scene loads as they would have.
/// </summary>
public static class ProcessServices
{
    public static void EnsureRunning(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneObject? services = null;
        SceneObject Services() => services ??= scene.CreateRoot("ProcessServices");
        if (!TextDef.IsReady())
        {
            Services().AddComponent<TextDef>();
        }

        if (!Component.IsAlive(GameDataLoader.data))
        {
            Services().AddComponent<GameDataLoader>();
        }

        if (!PlayerProfileController.IsReady())
        {
            Services().AddComponent<PlayerProfileController>();
        }

        if (!Component.IsAlive(QuickTravelManager.Instance))
        {
            Services().AddComponent<QuickTravelManager>();
        }
    }
}
