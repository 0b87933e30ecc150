namespace Quorvex.Games;

/// <summary>One action waiting for the main thread.</summary>
public sealed class ResponseDispatcher(Action action)
{
    public void Dispatch() => action();
}
