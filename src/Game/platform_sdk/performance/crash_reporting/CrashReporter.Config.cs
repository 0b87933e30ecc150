namespace Quorvex.Games.Performance.CrashReporting;

public partial class CrashReporter
{
    /// <summary>The native SDK's description of the running app; missing values are null.</summary>
    public sealed class Config
    {
        /// <summary>The crash-report project id.</summary>
        public string? ID;
        public string? playerID;
        public string? applicationID;
        public string? applicationVersion;
        public string? applicationBuildVersion;
        public string? deviceModel;
        public string? deviceOSVersion;
        public bool applicationIsInForeground;
    }
}
