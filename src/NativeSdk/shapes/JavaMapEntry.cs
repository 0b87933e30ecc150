namespace com.quorvex.vandry.api;

public sealed class JavaMapEntry(string key, object? value)
{
    public string getKey() => key;

    public object? getValue() => value;
}
