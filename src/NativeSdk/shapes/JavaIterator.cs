namespace com.quorvex.vandry.api;

public sealed class JavaIterator(IReadOnlyList<object?> items)
{
    private int position;

    public bool hasNext() => position < items.Count;

    public object? next() => items[position++];
}
