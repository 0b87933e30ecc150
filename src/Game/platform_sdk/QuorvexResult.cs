namespace Quorvex.Games;

/// <summary>Outcome of a platform operation without data: <see cref="Error"/> is null on success.</summary>
public class QuorvexResult
{
    /// <summary>A success.</summary>
    public QuorvexResult()
    {
    }

    /// <summary>A failure.</summary>
    public QuorvexResult(QuorvexError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Error = error;
    }

    public QuorvexError? Error { get; }
}
