namespace com.quorvex.vandry.api;

public sealed class ResultError(int code, string message)
{
    public readonly int code = code;
    public readonly string message = message;
}
