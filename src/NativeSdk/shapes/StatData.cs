namespace com.quorvex.vandry.api;

public sealed class StatData(string name, int value)
{
    public readonly string name = name;
    public readonly int value = value;
}
