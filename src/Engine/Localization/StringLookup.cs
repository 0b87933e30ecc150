namespace Engine;

/// <summary>
/// A string-table lookup that may complete later. It completes once; callbacks run in the order they
/// were added, on the thread that completes it (the main thread, in <see cref="Localization.Pump"/>).
/// </summary>
public sealed class StringLookup
{
    private Action<StringLookup>? callbacks;

    internal StringLookup(string table, string key)
    {
        Table = table;
        Key = key;
    }

    /// <summary>True once the lookup has completed, successfully or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the entry was found.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The text in the selected locale (with the fallback to "en"); "" until done or when it failed.</summary>
    public string Result { get; private set; } = string.Empty;

    internal string Table { get; }

    internal string Key { get; }

    /// <summary>Runs the callback once the lookup is done: at once when it already is, else when it completes.</summary>
    public void OnCompleted(Action<StringLookup> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsDone)
        {
            CallbackRunner.Run(callback, this, CallbackContext);
            return;
        }

        callbacks += callback;
    }

    internal void Complete(bool succeeded, string result)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Succeeded = succeeded;
        Result = succeeded ? result : string.Empty;
        var waiting = callbacks;
        callbacks = null;
        CallbackRunner.Run(waiting, this, CallbackContext);
    }

    private string CallbackContext => $"Localization: callback of the lookup of '{Key}' in string table '{Table}'";
}
