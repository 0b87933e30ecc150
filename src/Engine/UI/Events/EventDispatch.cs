namespace Engine.UI;

/// <summary>Delivers user-interface events to the handler components of objects; a handler that throws is logged.</summary>
public static class EventDispatch
{
    /// <summary>Calls every active handler of type T on <paramref name="target"/> itself; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> call) where T : class
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!EngineObject.IsAlive(target))
        {
            return false;
        }

        bool handled = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(handler);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{typeof(T).Name} on '{target.Name}'");
                }
            }
        }

        return handled;
    }

    /// <summary>The nearest object from <paramref name="target"/> upwards with an active handler of type T, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target) where T : class
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (!EngineObject.IsAlive(node))
            {
                return null;
            }

            foreach (var component in node.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Delivers to the nearest handler from <paramref name="target"/> upwards; returns that object or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? target, Action<T> call) where T : class
    {
        var handler = GetEventHandler<T>(target);
        Execute(handler, call);
        return handler;
    }
}
