namespace Engine;

/// <summary>
/// A reference that may be null, kept per flow of execution like <see cref="FlowLocal{T}"/> and empty
/// when a host starts: the instance of a one-per-host component, for example.
/// </summary>
public sealed class FlowSlot<T> where T : class
{
    private readonly FlowLocal<Holder> holder = new(() => Holder.Empty, forHost: _ => Holder.Empty);

    public T? Value
    {
        get => holder.Value.Item;
        set => holder.Value = new Holder(value);
    }

    // Replaced rather than changed in place, so that restoring a flow's earlier holder restores its value.
    private sealed record Holder(T? Item)
    {
        public static readonly Holder Empty = new((T?)null);
    }
}
