namespace Engine;

/// <summary>
/// Process-wide state that belongs to one flow of execution: the thread that set it up and the work it
/// starts (tasks, timers, threads). Hosts running side by side, as parallel tests do, each see their own.
/// A flow that never set a value gets a fresh one from the factory on first use.
/// </summary>
public sealed class FlowLocal<T> where T : class
{
    private readonly AsyncLocal<T?> local = new();
    private readonly Func<T> create;

    public FlowLocal(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        this.create = create;
        FlowState.Register(this);
    }

    /// <summary>This flow's value, made on first use.</summary>
    public T Value
    {
        get => local.Value ??= create();
        set => local.Value = value ?? throw new ArgumentNullException(nameof(value));
    }
}
