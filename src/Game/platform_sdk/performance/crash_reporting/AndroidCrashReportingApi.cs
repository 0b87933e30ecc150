namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>Crash reporting of the phone platform: forwards to the client of the reporter set up at SDK start; nothing before it has one.</summary>
public sealed class AndroidCrashReportingApi(Func<CrashReportClient?> client) : ICrashReportingApi
{
    public void LeaveBreadcrumb(string breadcrumb)
    {
        if (client() is { } reporting)
        {
            reporting.AddBreadcrumb(breadcrumb);
            QvLog.Log("Crash Reporter LeaveBreadcrumb:" + breadcrumb);
        }
    }

    public void LogHandledException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (client() is { } reporting)
        {
            reporting.SendReport(exception);
            QvLog.Log("Crash Reporter LogHandledException: " + exception);
        }
    }

    public void AddAttribute(string key, string value)
    {
        if (client() is { } reporting)
        {
            reporting.SetAttribute(key, value);
            QvLog.Log("Crash Reporter AddAttribute: { \"" + key + "\" : \"" + value + "\" }");
        }
    }
}
