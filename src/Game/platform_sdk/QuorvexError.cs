namespace Quorvex.Games;

/// <summary>Why a platform operation failed: a code of <see cref="ErrorCodes"/> and an optional message.</summary>
public sealed class QuorvexError
{
    public readonly int code;
    public readonly string? message;

    public QuorvexError(int code, string? message)
    {
        this.code = code;
        this.message = message;
    }

    public QuorvexError(int code)
        : this(code, null)
    {
    }

    public override string ToString() => message is null ? $"QuorvexError({code})" : $"QuorvexError({code}, {message})";
}
