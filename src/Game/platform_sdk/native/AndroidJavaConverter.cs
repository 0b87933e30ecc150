using Engine;

namespace Quorvex.Games;

/// <summary>Turns the native library's result objects ("error" and "data" fields) into game results.</summary>
public static class AndroidJavaConverter
{
    /// <summary>Reads an operation's payload from the native data (a handle, or a plain value such as a string).</summary>
    public delegate T? DataParser<T>(object? data);

    /// <summary>
    /// A failure with the native code and message when the result has an error (the data is then not
    /// read); else the parsed data. Data that does not parse, or a missing result, fails as
    /// <see cref="ErrorCodes.Common.Internal"/>, so a waiting caller is always answered.
    /// </summary>
    public static QuorvexResult<T> toQuorvexResult<T>(NativeObject? nativeResult, DataParser<T> dataParser)
    {
        ArgumentNullException.ThrowIfNull(dataParser);
        if (ReadError(nativeResult) is { } error)
        {
            return new QuorvexResult<T>(error);
        }

        try
        {
            return new QuorvexResult<T>(dataParser(nativeResult!.Get<object>("data")));
        }
        catch (Exception failure) when (failure is NativeParseException or NativeException)
        {
            QvLog.Log("AndroidJavaConverter: " + failure.Message);
            return new QuorvexResult<T>(ErrorCodes.Common.Internal, failure.Message);
        }
    }

    /// <summary>The error only: a success when the native result has none.</summary>
    public static QuorvexResult toUntypedQuorvexResult(NativeObject? nativeResult) =>
        ReadError(nativeResult) is { } error ? new QuorvexResult(error) : new QuorvexResult();

    private static QuorvexError? ReadError(NativeObject? nativeResult)
    {
        if (nativeResult is null)
        {
            return new QuorvexError(ErrorCodes.Common.Internal, "no result");
        }

        var error = NativeFields.Object(nativeResult, "error");
        return error is null ? null : new QuorvexError(NativeFields.Int(error, "code"), NativeFields.String(error, "message"));
    }
}
