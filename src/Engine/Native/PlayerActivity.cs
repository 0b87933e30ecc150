namespace Engine.Native;

/// <summary>
/// The host activity as native libraries see it: <c>currentActivity</c> is the running host's, and its
/// application context tells a library where the app keeps its files and what its settings are.
/// </summary>
public sealed class PlayerActivity
{
    private readonly ApplicationContext context;

    internal PlayerActivity(ApplicationContext context) => this.context = context;

    /// <summary>The running host's activity; null when no host runs.</summary>
    public static PlayerActivity? currentActivity => NativeBridge.Current?.Activity;

    public ApplicationContext getApplicationContext() => context;
}
