namespace com.quorvex.games;

/// <summary>The game's listener for one asynchronous answer: a result object with "error" and "data".</summary>
public interface Callback
{
    void onResult(object? result);
}
