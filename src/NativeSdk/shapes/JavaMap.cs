namespace com.quorvex.vandry.api;

/// <summary>A map as the library hands it out: walked by <c>entrySet().iterator()</c>.</summary>
public sealed class JavaMap(IReadOnlyList<KeyValuePair<string, object?>> entries)
{
    public JavaSet entrySet() => new(entries.Select(entry => (object?)new JavaMapEntry(entry.Key, entry.Value)).ToList());
}
