namespace Quorvex.Games;

/// <summary>
/// Outcome of a platform operation with data: a failure carries <see cref="QuorvexResult.Error"/> and no
/// data; a success carries <see cref="Data"/>, which is null only when the platform returned none.
/// </summary>
public sealed class QuorvexResult<ResultType> : QuorvexResult
{
    public QuorvexResult(QuorvexError error)
        : base(error)
    {
    }

    public QuorvexResult(int errorCode, string? message)
        : base(new QuorvexError(errorCode, message))
    {
    }

    public QuorvexResult(ResultType? data) => Data = data;

    public ResultType? Data { get; }
}
