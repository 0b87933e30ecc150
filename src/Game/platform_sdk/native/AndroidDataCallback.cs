using Engine;

namespace Quorvex.Games;

/// <summary>A callback whose answer carries data, read by the operation's parser.</summary>
public abstract class AndroidDataCallback<T>(AndroidJavaConverter.DataParser<T> parser)
    : AndroidResultCallback<QuorvexResult<T>>(result => AndroidJavaConverter.toQuorvexResult(result, parser), error => new QuorvexResult<T>(error));
