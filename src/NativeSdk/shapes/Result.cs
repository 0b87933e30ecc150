namespace com.quorvex.vandry.api;

/// <summary>What every answer carries: <see cref="error"/> on a failure, else <see cref="data"/> (may be null).</summary>
public sealed class Result
{
    public readonly ResultError? error;
    public readonly object? data;

    private Result(ResultError? error, object? data)
    {
        this.error = error;
        this.data = data;
    }

    public static Result Success(object? data) => new(null, data);

    public static Result Failure(int code, string message) => new(new ResultError(code, message), null);

    public override string ToString() => error is null ? "Result(ok)" : "Result(" + error.code + ")";
}
