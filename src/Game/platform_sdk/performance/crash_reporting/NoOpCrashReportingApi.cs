namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>Crash reporting without the native SDK: nothing is reported.</summary>
public sealed class NoOpCrashReportingApi : ICrashReportingApi
{
    public void LeaveBreadcrumb(string breadcrumb)
    {
    }

    public void LogHandledException(Exception exception)
    {
    }

    public void AddAttribute(string key, string value)
    {
    }
}
