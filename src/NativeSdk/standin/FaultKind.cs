namespace NativeSdk;

internal enum FaultKind
{
    /// <summary>The answer is the network error.</summary>
    Network,

    /// <summary>The answer comes late, as the timeout error.</summary>
    Timeout,

    /// <summary>Every answer waits this long first.</summary>
    Latency,

    /// <summary>A blob read or write answers a conflict whatever the copies say.</summary>
    Conflict,

    /// <summary>The answer's data lacks every member its operation promises.</summary>
    Malformed,
}
