namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,

    /// <summary>Developer detail: kept in the log file, never shown on the console.</summary>
    Debug,
}
