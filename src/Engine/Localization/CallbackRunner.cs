namespace Engine;

/// <summary>Runs every handler of a delegate in order; one that throws is logged and the others still run.</summary>
internal static class CallbackRunner
{
    public static void Run<T>(Action<T>? handlers, T argument, string context)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<T>>())
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }
}
