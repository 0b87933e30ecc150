namespace com.quorvex.vandry.api;

public sealed class JavaSet(IReadOnlyList<object?> items)
{
    public JavaIterator iterator() => new(items);
}
