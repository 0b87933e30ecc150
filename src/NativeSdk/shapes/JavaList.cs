namespace com.quorvex.vandry.api;

/// <summary>A list as the library hands it out: read by <see cref="size"/> and <see cref="get"/>.</summary>
public sealed class JavaList(IReadOnlyList<object?> items)
{
    public int size() => items.Count;

    public object? get(int index) => items[index];

    public override string ToString() => "[" + string.Join(", ", items) + "]";
}
