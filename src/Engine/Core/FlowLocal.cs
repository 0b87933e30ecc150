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
    private readonly Func<T, T>? forHost;

    /// <param name="create">Makes the value of a flow that has none.</param>
    /// <param name="forHost">
    /// The value a host starts with, from the one its flow had (which sibling flows may share); null keeps
    /// that value. Whatever the host had is dropped when it stops.
    /// </param>
    public FlowLocal(Func<T> create, Func<T, T>? forHost = null)
    {
        ArgumentNullException.ThrowIfNull(create);
        this.create = create;
        this.forHost = forHost;
        FlowState.Register(this);
    }

    /// <summary>This flow's value, made on first use (within a host, the one all the host's flows share).</summary>
    public T Value
    {
        get => local.Value ??= FlowState.HostValue(this, create);
        set => local.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Gives the flow its value for a starting host; returns how to put the earlier one back.</summary>
    internal Action StartHost()
    {
        var before = local.Value;
        if (forHost is not null)
        {
            local.Value = forHost(before ?? create());
        }
        else
        {
            // Made now if missing, so the host and the code around it share it.
            before = Value;
        }

        return () => local.Value = before;
    }
}
