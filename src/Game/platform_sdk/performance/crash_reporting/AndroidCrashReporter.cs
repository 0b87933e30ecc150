/*
 * Connects the native library's description of the running app to a CrashReportClient. Setup reads
 * the config, the SDK version and the symbolication id through the bridge, creates the client, and
 * registers the listener last. After that, each config the library announces arrives in
 * OnConfigChanged, which updates both the cached config and the client's attributes. Client stays
 * null until Setup has run, so code reading it must allow for that.
 */
using Engine;

namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>
/// The crash reporter of the phone platform: its client is set up from the native library's config and
/// version, de-obfuscates with the library's symbolication id, and keeps its attributes in step with
/// the config changes the library announces.
/// </summary>
public sealed class AndroidCrashReporter : CrashReporter
{
    /// <summary>The platform setting naming the crash-report service's submission address.</summary>
    public const string EndpointSetting = "crash_reports.endpoint";

    private readonly SdkBridge bridge;
    private readonly AndroidConfigChangeListener listener = new();
    private readonly string databaseFolder;
    private readonly string? endpoint;
    /// <summary>
    /// Null until a config is first asked for or announced; once set, only an announcement replaces
    /// it.
    /// </summary>
    private Config? cachedConfig;

    public AndroidCrashReporter(SdkBridge bridge, string databaseFolder, string? endpoint)
    {
        QvLog.Log("Constructing AndroidCrashReporter");
        this.bridge = bridge;
        this.databaseFolder = databaseFolder;
        this.endpoint = endpoint;
    }

    public CrashReportClient? Client { get; private set; }

    public override void Setup()
    {
        QvLog.Log("AndroidCrashReporter Setup");
        QvLog.Log("CrashReporter setup");
        // A repeated Setup keeps the existing client, and with it the breadcrumbs gathered so far.
        if (Client is null)
        {
            var attributes = BuildAttributes(GetCrashReporterConfig());
            // Add throws on a duplicate key, which is fine here because BuildAttributes does not
            // use this one.
            attributes.Add(AttributeKeys.NativeSdkVersion, GetNativeSdkVersion());
            QvLog.Log("{ " + string.Concat(attributes.Select(pair => "[ \"" + pair.Key + "\" : \"" + pair.Value + "\" ],")) + " }");
            Client = new CrashReportClient(databaseFolder, endpoint, attributes);
        }

        string symbolicationId = NativeCalls.AskSafely<string>(bridge, "getQvgSymbolicationId") ?? string.Empty;
        QvLog.Log("UseProguard with symbolicationId " + symbolicationId);
        Client.UseProguard(symbolicationId);
        // Subscribed before the native registration and after Client is set, so a config announced
        // during registration already finds a handler and a client to update.
        listener.OnConfigChanged += OnConfigChanged;
        NativeCalls.CallSafely(bridge, "registerCrashReporterConfigChangeListener", listener);
    }

    /// <summary>
    /// Without a native answer an empty Config is cached too, which BuildAttributes turns into ""
    /// values and a foreground of "False".
    /// </summary>
    public override Config GetCrashReporterConfig() =>
        cachedConfig ??= NativeCalls.AskSafely<NativeObject>(bridge, "getCrashReporterConfig") is { } native ? ConvertConfig(native) : new Config();

    public override string GetNativeSdkVersion() => NativeCalls.AskSafely<string>(bridge, "getQvgSdkVersion") ?? "unknown";

    /// <summary>
    /// Static because the listener also converts with it, on the native thread, without holding a
    /// reporter.
    /// </summary>
    public static Config ConvertConfig(NativeObject native)
    {
        ArgumentNullException.ThrowIfNull(native);
        var config = new Config
        {
            ID = NativeFields.String(native, "projectId"),
            playerID = NativeFields.String(native, "playerId"),
            applicationID = NativeFields.String(native, "applicationId"),
            applicationVersion = NativeFields.String(native, "applicationVersion"),
            applicationBuildVersion = NativeFields.String(native, "applicationBuildVersion"),
            deviceModel = NativeFields.String(native, "deviceModel"),
            deviceOSVersion = NativeFields.String(native, "deviceOSVersion"),
            applicationIsInForeground = NativeFields.Bool(native, "applicationIsInForeground"),
        };
        QvLog.Log("AndroidCrashReporter playerID=" + config.playerID + ", applicationIsInForeground=" + (config.applicationIsInForeground ? "True" : "False"));
        return config;
    }

    /// <summary>
    /// Runs on the native thread that announced the config; the client swaps its attributes under
    /// its own lock.
    /// </summary>
    private void OnConfigChanged(Config config)
    {
        cachedConfig = config;
        Client?.ReplaceAttributes(BuildAttributes(config));
    }
}
