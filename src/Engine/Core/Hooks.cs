namespace Engine;

/// <summary>Calls component hooks so that one failing component is logged and the rest of the frame goes on.</summary>
internal static class Hooks
{
    public static void Call(Component component, Action<Component> hook, string hookName)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{component.GetType().Name}.{hookName} on '{component.SceneObject.Name}'");
        }
    }
}
