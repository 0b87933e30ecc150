namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>Reports to the crash reporter set up when the SDK started. Calls before it has a client do nothing.</summary>
public interface ICrashReportingApi
{
    void LeaveBreadcrumb(string breadcrumb);

    void LogHandledException(Exception exception);

    void AddAttribute(string key, string value);
}
