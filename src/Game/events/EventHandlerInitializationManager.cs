using Engine;

/// <summary>Creates the event bus when its scene is created; any other first use creates it as well.</summary>
public sealed class EventHandlerInitializationManager : Component
{
    protected override void OnCreate() => EventHandler.Instance();
}
